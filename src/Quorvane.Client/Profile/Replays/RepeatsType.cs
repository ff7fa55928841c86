namespace Quorvane.Client.Profile.Replays;

/// <summary>Which of a profile's two replay lists a row belongs to.</summary>
public enum RepeatsType
{
    Last = 0,
    Saved = 1,
}
