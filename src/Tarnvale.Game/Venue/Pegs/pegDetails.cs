using Tarnvale.Game.Core;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Venue;

/// <summary>A fishing spot: which it is, who has it, and the gear of another player who fishes there.</summary>
public sealed class pegDetails : Component
{
    /// <summary>What the name of a peg's object has before its number.</summary>
    public const string NamePrefix = "Peg No. ";

    public string pegNumber = "";
    public string pegName = "";

    /// <summary>By a player or an AI angler.</summary>
    public bool isTaken;

    public string ClaimedBy = "";

    /// <summary>"Remote Peg Setup".</summary>
    public ObjectTemplate? RemoteSetupTemplate;

    /// <summary>Another player's set-up.</summary>
    public SceneObject? Bivvy { get; private set; }

    public string Title => $"{pegNumber} {pegName}";

    public static bool IsPegTrigger(Collider collider) => collider.Object.Layer == Layers.Pegs;

    public static pegDetails? Of(Collider trigger) => trigger.Object.Parent?.Get<pegDetails>();

    public void SetTaken(bool taken, string claimant = "") =>
        (isTaken, ClaimedBy, Object.Tag) = (taken, claimant, taken ? SceneObject.Untagged : Tags.Peg);

    public void SetBivvy(int num)
    {
        Log.Info("pegDetails: Instantiating Remote players gear...");
        RemoveBivvy();
        if (RemoteSetupTemplate is null)
        {
            Log.Error("pegDetails: Spawned bivvy is missing!");
            return;
        }
        Bivvy = World.Create(RemoteSetupTemplate, Object.Position, Object.Rotation);
        Bivvy.Require<VOSKRemoteTackleSetup>().SetBivvy(num);
    }

    public void RemoveBivvy()
    {
        Bivvy?.Destroy();
        Bivvy = null;
    }

    // Not at the start: a channel's claims may arrive before the first frame.
    protected override void OnCreated() =>
        pegNumber = Object.Name.Length > NamePrefix.Length ? Object.Name[NamePrefix.Length..] : "";
}

/// <summary>Another player's gear, as it is seen at their peg.</summary>
public sealed class VOSKRemoteTackleSetup : Component
{
    /// <summary>Hidden models, for the bivvy numbers from 1 on.</summary>
    public required SceneObject[] Bivvies;

    public void SetBivvy(int num)
    {
        if (num > 0 && num <= Bivvies.Length)
            Bivvies[num - 1].Active = true;
    }
}

/// <summary>A marker without data or behaviour.</summary>
public sealed class VOSKClaimedPegData : Component;
