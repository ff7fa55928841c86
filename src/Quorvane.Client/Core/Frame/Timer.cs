/*
 * Shows the elements in turn, each for _delay seconds, and starts again after the last. The first
 * frame hides them all, then FrameTick swaps one for the next whenever the time is due.
 */
namespace Quorvane.Client.Core;

/// <summary>Cycles through a list of objects, showing one at a time.</summary>
public class Timer : Behaviour
{
    [Wired]
    internal List<SceneObject> _elements = [];
    internal float _delay = 0.5f;
    List<WidgetTween>? _elementsTweeners;
    int _nextElement;
    float _nextElementTime;

    protected override void FirstFrameHook()
    {
        // Only the first element is tested, so either all elements carry a tween or the first has
        // none.
        if (_elements[0].Get<WidgetTween>() != null)
            _elementsTweeners = _elements.ConvertAll(element => element.Get<WidgetTween>()!);
        _elements.ForEach(element => element.SetActive(false));
        _elementsTweeners?.ForEach(tween => tween.Duration = _delay);
    }

    protected override void FrameTick()
    {
        if (Clock.Time < _nextElementTime)
            return;
        // Hides the element shown before. Adding Count keeps the index from going negative: with
        // three elements and _nextElement 0 it is (0 + 3 - 1) % 3 = 2.
        _elements[(_nextElement + _elements.Count - 1) % _elements.Count].SetActive(false);
        _elements[_nextElement].SetActive(true);
        if (_elementsTweeners?[_nextElement] is { } tween)
        {
            tween.Rewind();
            tween.Play(true);
        }
        _nextElement = (_nextElement + 1) % _elements.Count;
        _nextElementTime = Clock.Time + _delay;
    }
}
