namespace Quorvane.Engine;

/// <summary>Advances the tweens of one object, so that they rest while it is inactive and go when it goes.</summary>
sealed class TweenRunner : Behaviour
{
    readonly List<Tween> _tweens = [];

    public IEnumerable<Tween> Running(string? name) =>
        _tweens.Where(tween => tween.IsRunning && (name is null || tween.Name == name));

    public Tween Start(Tween tween)
    {
        foreach (var older in _tweens)
        {
            if (tween.Drives is not null && older.Drives == tween.Drives)
                older.Stop();
        }
        _tweens.Add(tween);
        return tween;
    }

    protected override void FrameTick()
    {
        // A completion may start more tweens; they wait for the next frame.
        for (int index = 0, count = _tweens.Count; index < count && this.Exists(); index++)
        {
            if (_tweens[index].IsRunning)
                _tweens[index].Advance();
        }
        _tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
