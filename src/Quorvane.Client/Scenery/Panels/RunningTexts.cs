using System.Collections;

namespace Quorvane.Client.Scenery;

/// <summary>A panel with two texts that scroll inside holders which fill and drain.</summary>
public abstract class RunningTexts : Behaviour
{
    [Wired]
    public SceneObject runningText1 = null!;

    [Wired]
    public SceneObject runningText2 = null!;

    [Wired]
    public SceneObject textHolder1 = null!;

    [Wired]
    public SceneObject textHolder2 = null!;

    /// <summary>The share of a holder that fills in a second.</summary>
    public float holderSpeed;

    /// <summary>A text scrolls until its speed, added up frame by frame, passes this.</summary>
    protected abstract float ScrollBudget { get; }

    public IEnumerator RunText(SceneObject text, SceneObject textHolder, float speed)
    {
        textHolder.SetActive(true);
        var home = text.Transform.LocalPosition;
        var holder = textHolder.Get<SpriteWidget>()!;
        for (holder.FillAmount = 0; holder.FillAmount < 1; holder.FillAmount += holderSpeed * Clock.Delta)
            yield return null;

        text.SetActive(true);
        for (var run = 0f; run <= ScrollBudget; run += speed)
        {
            text.Transform.MoveLocally(Vector3.Up * speed * Clock.Delta);
            yield return null;
        }
        text.SetActive(false);

        for (; holder.FillAmount > 0; holder.FillAmount -= holderSpeed * Clock.Delta)
            yield return null;
        text.Transform.LocalPosition = home;
    }
}
