/*
 * Sets up a player's object once, when it starts, by what the NetworkObject beside it says about
 * its owner.
 */
using Tarnvale.Platform.Net;

namespace Tarnvale.Game.Online;

/// <summary>Strips another player's object of what only its owner needs.</summary>
public sealed class VOSKOnlineIsNotMine : Component
{
    /// <summary>
    /// These objects and the scripts below go only from copies of other players; the owner's object
    /// keeps them, along with its layer and tag.
    /// </summary>
    public SceneObject[] ObjectsToRemove = [];
    public Component[] ScriptsToRemove = [];
    public int LayerToChangeTo;
    public string TagToChangeTo = SceneObject.Untagged;

    protected override void OnStarted()
    {
        if (Object.Require<NetworkObject>().IsMine)
        {
            Log.Info("VOSKOnlineIsNotMine: This is my Object");
            return;
        }

        Log.Info("VOSKOnlineIsNotMine: This is not my Object, destroying unneeded components");
        (Object.Layer, Object.Tag) = (LayerToChangeTo, TagToChangeTo);
        foreach (var part in ObjectsToRemove)
            part.Destroy();
        foreach (var script in ScriptsToRemove)
            script.Remove();
    }
}

/// <summary>Writes the name of an angler's player on the label above their head.</summary>
public sealed class VOSKOnlinePlayerText : Component
{
    public bool DoLog;
    public required Label PlayerNameLabel;

    protected override void OnStarted()
    {
        if (DoLog)
            Log.Info("Setting Player Name label");
        // An object without an owner gets an empty label instead of keeping the text it was made
        // with.
        PlayerNameLabel.Text = Object.Require<NetworkObject>().Owner?.Name ?? "";
    }
}
