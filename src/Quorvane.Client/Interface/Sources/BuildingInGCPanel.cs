/*
 * Fills a row with one source's text and its values, using label and picture widgets that already
 * exist. Show starts the row afresh and hands the first value to AddBuffInfo, which
 * FilteredPanel.SpawnPanel calls again for each further value of the same source. The count of
 * values shown so far picks the next free widgets.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>One row of a list of sources: the source's text and a few values, each with an optional picture.</summary>
public class BuildingInGCPanel : Behaviour
{
    [Wired]
    internal LabelWidget _descriptionLabel = null!;

    [Wired]
    internal LabelWidget _valueOrder = null!;
    internal List<LabelWidget> _valueLabels = [];
    internal List<SpriteWidget> _displayedEntityTypePics = [];

    /// <summary>
    /// Both the number of values shown and the index of the next free label and picture.
    /// </summary>
    int _valuesCount;

    public string Description { get; private set; } = "";
    public BuffableDescriptor? Descriptor { get; private set; }

    public virtual void Show(
        BuffableDescriptor? descriptor,
        string inDescription,
        string? orderValue,
        string productionValue,
        string? displayedPicName,
        Atlas? picAtlas = null
    )
    {
        _descriptionLabel.Text = Description = inDescription;
        _valueOrder.Text = orderValue ?? "";
        _valuesCount = 0;
        // AddBuffInfo only switches on what it fills, so widgets left from an earlier source would
        // otherwise stay visible.
        foreach (var widget in _valueLabels.Concat<Widget>(_displayedEntityTypePics))
            widget.SceneObject.SetActive(false);
        AddBuffInfo(descriptor, productionValue, displayedPicName, picAtlas);
    }

    public void AddBuffInfo(
        BuffableDescriptor? descriptor,
        string productionValue,
        string? displayedEntityType,
        Atlas? picAtlas = null
    )
    {
        // A value needs a label and a picture at the same index, so the shorter list sets the
        // limit: with three labels and two pictures, a third value is logged and dropped.
        if (_valuesCount >= Math.Min(_valueLabels.Count, _displayedEntityTypePics.Count))
        {
            DebugLog.Error("BuildingInGCPanel cant show all buffs from curr source - to many buffs");
            return;
        }

        var (label, picture) = (_valueLabels[_valuesCount], _displayedEntityTypePics[_valuesCount]);
        label.Text = productionValue;
        label.SceneObject.SetActive(true);
        picture.SceneObject.SetActive(!string.IsNullOrEmpty(displayedEntityType));
        (picture.SpriteName, picture.Atlas) = (displayedEntityType, picAtlas ?? DefaultAtlas ?? picture.Atlas);
        Descriptor = descriptor;
        _valuesCount++;
    }

    /// <summary>The atlas of a picture that names none; without one the picture keeps its own.</summary>
    protected virtual Atlas? DefaultAtlas => null;
}
