namespace Tarnvale.Platform.Ui;

/// <summary>Gives composed elements their objects. No hook runs until the whole composition has them.</summary>
public static class Mounting
{
    /// <summary>Adds an element that covers the screen, usually a <see cref="View"/>.</summary>
    public static T Add<T>(this SceneBuilder scene, T element)
        where T : Element
    {
        scene.Add(element.AsTemplate());
        return element;
    }

    public static T AddChild<T>(this SceneObject parent, T element)
        where T : Element
    {
        parent.AddChild(element.AsTemplate());
        return element;
    }

    /// <summary>Adds an element that covers the screen to a running world.</summary>
    public static T Create<T>(this World world, T element)
        where T : Element
    {
        world.Create(element.AsTemplate());
        return element;
    }

    /// <summary>A template for what recurs, such as the entries of a list.</summary>
    public static ObjectTemplate Template(string name, Func<Element> compose) =>
        new(name, target => compose().MountOn(target));

    private static ObjectTemplate AsTemplate(this Element element) => new(element.Name, element.MountOn);
}
