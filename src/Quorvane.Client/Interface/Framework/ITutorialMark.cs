namespace Quorvane.Client.Interface;

/// <summary>
/// The mark by which the tutorial finds a widget, where the widget itself names which of its kind it is: a battle's
/// icon by its kind, a hex or a sector by its index, a building's card by the building.
/// </summary>
public interface ITutorialMark
{
    /// <summary>Tells marks of one kind apart.</summary>
    string? Name { get; set; }
}

/// <summary>The mark of a button, whose clicks the tutorial hears.</summary>
public interface ITutorialButtonMark : ITutorialMark;

/// <summary>A widget that the tutorial keeps hidden until a step shows the name it goes by.</summary>
public interface ITutorialShowable
{
    void SetShowableName(string name);
}

/// <summary>Names the tutorial's marks and showables under a widget, where a list's item learns what it shows.</summary>
public static class TutorialMarks
{
    /// <summary>Gives every mark under the parent, the inactive ones too, the name.</summary>
    public static void NameMarks(string name, Transform parent)
    {
        foreach (var mark in parent.SceneObject.GetAllInChildren<ITutorialMark>(true))
            mark.Name = name;
    }

    /// <summary>Gives every active showable under the parent the name.</summary>
    public static void NameShowables(string name, Transform parent)
    {
        foreach (var showable in parent.SceneObject.GetAllInChildren<ITutorialShowable>())
            showable.SetShowableName(name);
    }
}
