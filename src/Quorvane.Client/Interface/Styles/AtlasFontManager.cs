namespace Quorvane.Client.Interface;

/// <summary>A designer's tool: on request it swaps the atlas or font of everything below it, or finds a font's labels.</summary>
public class AtlasFontManager : Behaviour
{
    internal Atlas? _newAtlas;
    internal Font? _newFont;
    internal bool _setAtlas;
    internal bool _setFont;
    internal Font? _seekingFont;
    internal bool _searchFont;
    internal List<SceneObject> _fontSearchResults = [];

    List<LabelWidget> Labels => SceneObject.GetAllInChildren<LabelWidget>();

    protected override void FrameTick()
    {
        if (_setAtlas && _newAtlas != null)
            SceneObject.GetAllInChildren<SpriteWidget>().ForEach(sprite => sprite.Atlas = _newAtlas);
        if (_setFont && _newFont != null)
            Labels.ForEach(label => label.Font = _newFont);
        if (_searchFont)
            _fontSearchResults =
            [
                .. Labels.Where(label => label.Font == _seekingFont).Select(label => label.SceneObject),
            ];
        _setAtlas = _setFont = _searchFont = false;
    }
}
