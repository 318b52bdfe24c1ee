using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Core;

/// <summary>Dresses a model in one of several materials when it is created.</summary>
public sealed class VoskSetRandomMaterial : Component
{
    public required ModelRenderer renderer;
    public required Material[] Materials;

    protected override void OnCreated()
    {
        var parts = renderer.Model.Parts;
        renderer.Model = new([parts[0] with { Material = World.Random.Pick(Materials) }, .. parts.Skip(1)]);
    }
}

/// <summary>Keeps the screen awake while the angler waits for a bite.</summary>
public sealed class preventFromSleeping : Component
{
    protected override void OnStarted() => World.Display.NeverSleeps = true;
}

/// <summary>Lets a control write to the log.</summary>
public sealed class VoskDebugMessage : Component
{
    public bool DoLog = true;

    public void DebugMessage(string message)
    {
        if (DoLog)
            Log.Info(message);
    }

    public void DebugErrorMessage(string message)
    {
        if (DoLog)
            Log.Error(message);
    }
}

/// <summary>Passes its object's trigger contacts on to another object, as if that one had been touched.</summary>
public sealed class VoskTriggerEvent : Component
{
    public bool DoLog;
    public SceneObject? target;

    /// <summary>The target is told of this object's collider instead of the one that touched it.</summary>
    public bool SendThisTrigger = true;

    protected override void OnTriggerEntered(Collider other) => Relay(TouchHook.TriggerEntered, other);

    protected override void OnTriggerStayed(Collider other) => Relay(TouchHook.TriggerStayed, other);

    protected override void OnTriggerExited(Collider other) => Relay(TouchHook.TriggerExited, other);

    private void Relay(TouchHook contact, Collider other)
    {
        if (!target.Exists())
            return;
        if (DoLog)
            Log.Info($"{Object.Name}: {contact}");
        PhysicsWorld.Deliver(target, contact, SendThisTrigger ? Object.Require<Collider>() : other);
    }
}

/// <summary>Marks an object that only groups others under its name.</summary>
public sealed class VoskNameParent : Component;

/// <summary>Holds a text beside an input field. Nothing reads or writes it.</summary>
public sealed class getInputValueOnClickout : Component
{
    public string textValue = " ";

    /// <summary>For the field's focus event to be bound to; nothing follows from it.</summary>
    public void OnSelect(bool isSelected) { }
}
