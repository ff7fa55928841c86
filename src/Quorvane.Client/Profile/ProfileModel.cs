/*
 * Keeps what has been loaded about one player and notifies observers after each change.
 * ProfileController2 fills a new model in a fixed order: personal data first, since Name comes
 * from it, then profile data, which uses Name to find the owner, and last Add, which files the
 * model under Name. Profile and replays carry separate load times, so each expires on its own.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Profile;

/// <summary>One player's profile as last loaded, kept for the login in a cache by name.</summary>
public class ProfileModel : Observable
{
    /// <summary>How long a loaded profile is shown without asking again, in milliseconds.</summary>
    public const long UpdateInterval = 10000;

    static readonly SessionLocal<Dictionary<string, ProfileModel>> _models = new(() => []);

    public long LastUpdateTime { get; private set; } = AppGlobalVariables.ServerTick;
    public PersonalData? PersonalData { get; private set; }
    public ProfileData? ProfileData { get; private set; }
    public List<LordInfo> Lords { get; private set; } = [];
    /// <summary>
    /// Starts at zero, so replays count as expired until the first load, given a server clock past
    /// the interval.
    /// </summary>
    public long LastReplaysUpdateTime { get; private set; }
    public List<RepeatInfo> SavedRepeats { get; private set; } = [];
    /// <summary>
    /// Null means not loaded yet, while an empty list means loaded with no recent battles;
    /// ReplaysLoaded rests on this difference.
    /// </summary>
    public List<RepeatInfo>? RecentlyFinishedRepeats { get; private set; }

    public string Name => PersonalData?.Name ?? "";
    public bool OwnProfile => Name == PlayerModel.CurrPlayerName;
    /// <summary>
    /// The comparison is strict: at an age of 10000 ms the profile is still fresh, at 10001 it has
    /// expired.
    /// </summary>
    public bool Expired => AppGlobalVariables.ServerTick - LastUpdateTime > UpdateInterval;
    public bool ReplaysExpired => AppGlobalVariables.ServerTick - LastReplaysUpdateTime > UpdateInterval;
    public bool ReplaysLoaded => RecentlyFinishedRepeats != null;

    public static void Init() => _models.Value = [];

    public static ProfileModel? GetCached(string name) => _models.Value.GetValueOrDefault(name.ToUpperInvariant());

    /// <summary>
    /// The model needs its personal data by now, or it would be filed under an empty name. Name is
    /// used as it stands while GetCached looks up in upper case, so it must be in upper case to be
    /// found.
    /// </summary>
    public static void Add(ProfileModel model)
    {
        if (!_models.Value.TryAdd(model.Name, model))
            DebugLog.Error("Cant add, model already exists");
    }

    public void UpdatePersonalData(PersonalData personalData)
    {
        // Later loads update the existing object in place, so whoever holds a reference to it sees
        // the new values.
        if (PersonalData == null)
            PersonalData = personalData;
        else
            PersonalData.UpdateFrom(personalData);
        LastUpdateTime = AppGlobalVariables.ServerTick;
        NotifyObservers();
    }

    /// <summary>
    /// Another player's generals go through his record in the registry, which keeps the ones it knew; the profile then
    /// lists the surviving records, in the order received, so that it never holds generals the update has destroyed.
    /// </summary>
    public void UpdateProfileData(ProfileData profileData)
    {
        if (ProfileData == null)
            ProfileData = profileData;
        else
            ProfileData.UpdateFrom(profileData);
        // A new list, so that changes made to Lords leave the received list alone; it is read
        // again below for its order.
        Lords = [.. profileData.Lords];
        if (!OwnProfile && PlayerModel.GetPlayer(Name) is { } owner)
        {
            PlayerModelDeserializer.UpdateGenerals(owner, Lords);
            // Each received id is looked up among the owner's generals, and OfType drops the ids
            // not found. Received 5, 7, 9 with the owner holding 9 and 5 gives his records 5, 9.
            Lords =
            [
                .. profileData
                    .Lords.Select(received => owner.OwnLords.Find(general => general.Id == received.Id))
                    .OfType<LordInfo>(),
            ];
        }
        LastUpdateTime = AppGlobalVariables.ServerTick;
        NotifyObservers();
    }

    public void UpdateReplays(List<RepeatInfo> saved, List<RepeatInfo> recentlyFinished)
    {
        (SavedRepeats, RecentlyFinishedRepeats) = (saved, recentlyFinished);
        LastReplaysUpdateTime = AppGlobalVariables.ServerTick;
        NotifyObservers();
    }

    public void AddGift(string sender, string type, GiftCategory category, string text, long sendTime)
    {
        // LastUpdateTime stays as it was, so a gift added locally does not put off the next load.
        // Without loaded profile data the gift is not kept, but observers are still notified.
        ProfileData?.AddGift(sender, type, category, text, sendTime);
        NotifyObservers();
    }

    public void AddAward(string name)
    {
        ProfileData?.AddAward(name);
        NotifyObservers();
    }

    public void OnEmailUpdated(string email)
    {
        PersonalData?.Email = email;
        NotifyObservers();
    }
}
