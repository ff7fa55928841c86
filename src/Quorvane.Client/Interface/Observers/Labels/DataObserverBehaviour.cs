/*
 * Init collects the marked child objects, and each delivered value is then passed to
 * SetValueToListener once for each of them. The lowercased object name serves as the template:
 * member names found in it give way to the members' values, and the mark is dropped. Subclasses
 * change the outcome by overriding GetAddedListeners, SetValueToListener or ConvertValue.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Fills the child labels named like "lblLevel" from the members of its value.</summary>
public class DataObserverBehaviour : BaseDataObserverBehaviour
{
    const string LabelMark = "lbl";

    internal bool _isFindInProperties;

    /// <summary>The longest text; 0 for any.</summary>
    internal int _maxChars;
    SceneObject[] _listenObjects = [];

    public override void Init()
    {
        // Collected before base.Init, so that a value delivered from there on finds its labels.
        _listenObjects = GetAddedListeners(SceneObject, Key);
        base.Init();
    }

    public override void Dealloc()
    {
        _listenObjects = [];
        base.Dealloc();
    }

    public override void DataHasChanged(string key, object? data)
    {
        foreach (var listener in _listenObjects)
            SetValueToListener(data, listener);
    }

    public override void SetValueToListener(object? newValue, SceneObject listener)
    {
        var pattern = listener.Name.ToLowerInvariant();
        var text = newValue == null ? "" : ReplaceFieldValueByNames(pattern, MemberNames(newValue), newValue);
        if (newValue == null || text != pattern)
            WidgetUtils.setText(
                listener,
                _maxChars > 0 ? StringUtils.cutStringByMaxChars(text, _maxChars, true)! : text
            );
    }

    public virtual SceneObject[] GetAddedListeners(SceneObject listener, string key) =>
        SceneObjectUtils.childsContainsName(listener, LabelMark, findInactive: true);

    public virtual string ConvertValue(object value) => $"{value}";

    /// <summary>Puts members in place of their names, earlier names first. What was put in is not searched again.</summary>
    protected string ReplaceFieldValueByNames(string fieldValue, string[] fieldNames, object newValue)
    {
        var name = Array.Find(fieldNames, name => fieldValue.Contains(name.ToLowerInvariant()));
        if (name == null)
            return fieldValue.Replace(LabelMark, "");

        var member = ClassUtils.getValueByObjectAndFieldName(newValue, name);
        // For "lblLevel" with a Level of 7, the pattern "lbllevel" splits at "level" into "lbl"
        // and "". Both become empty in the recursion and are joined by "7", so the label shows
        // "7".
        return string.Join(
            member == null ? "" : ConvertValue(member),
            fieldValue
                .Split(name.ToLowerInvariant())
                .Select(rest => ReplaceFieldValueByNames(rest, fieldNames, newValue))
        );
    }

    /// <summary>
    /// Properties come first, so where a property and a field name both occur in the pattern, the
    /// property is replaced first.
    /// </summary>
    string[] MemberNames(object value) =>
        [.. _isFindInProperties ? ClassUtils.getPropertyNames(value) : [], .. ClassUtils.getFieldNames(value)];
}
