using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>A bar that stretches across with the bound general's way to his next level.</summary>
public class GeneralLevelProgressBarObserverBehaviour : BaseDataTypeObserverBehaviour<LordInfo>
{
    float _maxScale = -1;

    public override void DataHasChanged(string key, LordInfo? captain)
    {
        if (captain == null)
            return;
        if (_maxScale < 0)
            _maxScale = Transform.LocalScale.X;
        SceneObjectUtils.setXScale(Transform, LevelFraction(captain) * _maxScale);
    }

    /// <summary>How far a general has come from his level to the next, from 0 to 1; 1 at the last level.</summary>
    public static float LevelFraction(LordInfo captain)
    {
        int level = captain.level;
        if (ConfigLord.LevelDictionary.GetValueOrDefault(level + 1) is not { } next)
            return 1;
        float fraction = (float)captain.GetExperianceAfterLevel(level) / next.Requirements.AdditionalExperience;
        return float.IsNaN(fraction) ? 0 : Math.Min(fraction, 1);
    }
}
