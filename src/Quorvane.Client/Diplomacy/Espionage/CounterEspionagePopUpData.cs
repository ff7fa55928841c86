using Quorvane.Client.Domain;

namespace Quorvane.Client.Diplomacy;

/// <summary>What the counter-espionage window works on: the player's bases that another player spies on, and the spies to send.</summary>
public class CounterEspionagePopUpData
{
    public List<ExtendedBaseInfo> bases = [];
    public IReadOnlyDictionary<long, EspionageActivityStorage> storages =
        new Dictionary<long, EspionageActivityStorage>();
    public string interactingUserName;
    public ExtendedBaseInfo? previousSelectedBase;
    ExtendedBaseInfo? mCurentBase;
    int _spies;

    public CounterEspionagePopUpData(
        string interactingUserName,
        List<ExtendedBaseInfo>? bases,
        IReadOnlyDictionary<long, EspionageActivityStorage>? storages
    )
    {
        this.interactingUserName = interactingUserName;
        if (bases == null)
            return;
        this.bases = bases;
        this.storages = storages ?? this.storages;
        currentBase = bases.FirstOrDefault();
        previousSelectedBase = null;
    }

    /// <summary>The base that the spies leave from; choosing one sends all of its spies.</summary>
    public ExtendedBaseInfo? currentBase
    {
        get => mCurentBase;
        set
        {
            mCurentBase = value;
            if (value != null)
                spies = value.spies;
        }
    }

    /// <summary>The spies to send, never more than are on the current base.</summary>
    public int spies
    {
        get => _spies;
        set => _spies = Math.Clamp(value, 0, Math.Max(0, mCurentBase?.spies ?? 0));
    }

    public EspionageActivityInfo? activity =>
        bases.Count == 0 || mCurentBase == null
            ? null
            : Storage?.GetActivityByName(interactingUserName.ToUpperInvariant());

    public long banishAttemptDate => Storage?.banishAttemptDate ?? 0;

    EspionageActivityStorage? Storage => mCurentBase == null ? null : storages.GetValueOrDefault(mCurentBase.id);
}
