using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Shows one of several contents, and slides sideways from one to the next.</summary>
public class ContentSlider : Behaviour
{
    const int None = -1;

    internal List<Transform> _contents = [];

    /// <summary>Its place is where the shown content rests, and its width is the distance of a slide.</summary>
    [Wired]
    internal SpriteWidget _back = null!;
    internal float _animationDuration = 0.5f;

    int _shownInd = None;
    int _nextShownContentInd;
    float _animationElapsedTime = None;
    Vector3 _travel;

    public int ShownInd => InTransition ? _nextShownContentInd : _shownInd;

    /// <summary>Raised when a slide has come to rest on its new content.</summary>
    public event Action? SlideCompleted;

    public bool InTransition => _nextShownContentInd != None;

    Vector3 Home => _back.Transform.LocalPosition;

    public void ShowContentInstantly(int ind)
    {
        for (var i = 0; i < _contents.Count; i++)
        {
            _contents[i].LocalPosition = Home;
            _contents[i].SceneObject.SetActive(i == ind);
        }

        (_shownInd, _nextShownContentInd, _animationElapsedTime) = (ind, None, None);
    }

    public void ShowContent(int ind, bool moveLeft)
    {
        AppUtils.Assert(
            _shownInd != None,
            "Content slider should show some content instantly before starting animation. Use ShowContentInstantly first"
        );
        // A slide that is cut short must not leave its incoming content half on the screen.
        if (_animationElapsedTime >= 0 && _nextShownContentInd != ind && _nextShownContentInd != _shownInd)
            _contents.ElementAtOrDefault(_nextShownContentInd)?.SceneObject.SetActive(false);

        _travel = new Vector3(moveLeft ? -_back.Size.X : _back.Size.X, 0, 0);
        (_animationElapsedTime, _nextShownContentInd) = (0, ind);
        FrameTick();
        _contents.ElementAtOrDefault(_nextShownContentInd)?.SceneObject.SetActive(true);
    }

    protected override void FrameTick()
    {
        if (_animationElapsedTime < 0)
            return;

        _animationElapsedTime += Clock.Delta;
        if (_animationElapsedTime >= _animationDuration)
        {
            ShowContentInstantly(_nextShownContentInd);
            SlideCompleted?.Invoke();
            return;
        }

        var share = _animationElapsedTime / _animationDuration;
        _contents.ElementAtOrDefault(_shownInd)?.LocalPosition = Home + _travel * share;
        _contents.ElementAtOrDefault(_nextShownContentInd)?.LocalPosition = Home + _travel * (share - 1);
    }
}
