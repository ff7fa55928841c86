/*
 * Holds one store object and a static key-to-text map for the current language. Load parses the
 * lines and passes them to SwitchTo, which records the language, saves it in the preferences,
 * swaps the map and broadcasts OnLocalize. Lookups go through Get, which subclasses may override.
 * At creation the store claims the single slot and, if no language is set yet, loads the first of
 * _languages.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Core;

/// <summary>The persistent store of the current language's texts, which tells the interface when they change.</summary>
public class Localization : Behaviour
{
    protected const string ObjectName = "_Localization";
    const string LanguageKey = "Language";

    static readonly SessionLocal<Localization?> mInstanceHeld = new();
    protected static ref Localization? mInstance => ref mInstanceHeld.Ref;
    static readonly SessionLocal<Dictionary<string, string>?> mDictionaryHeld = new(() => []);
    protected static ref Dictionary<string, string>? mDictionary => ref mDictionaryHeld.Ref;

    /// <summary>The names of packaged text resources, each a language code; the first is loaded at creation.</summary>
    internal List<string> _languages = [];
    protected string? mLanguage;

    /// <summary>
    /// Reading this can create the store; use HasInstance to ask without creating one.
    /// </summary>
    public static Localization instance => mInstance.OrNull() ?? InitLocalizationInstance();

    public static bool HasInstance => mInstance.Exists();

    public virtual string? currentLanguage
    {
        get => mLanguage;
        set
        {
            if (mLanguage == value)
                return;
            if (!value.IsNullOrEmpty() && Assets.Load<string>(value) is { } lines)
            {
                Load(value, lines);
                return;
            }
            // Replaced, not emptied: the map may be one that the store keeps for its language.
            mDictionary = [];
            // Reached for an empty value or a language without a packaged resource: the texts are
            // gone and the saved choice is deleted.
            Preferences.Delete(LanguageKey);
        }
    }

    public static Localization InitLocalizationInstance() =>
        mInstance = mInstance.OrNull() ?? Stage.Find<Localization>() ?? new SceneObject(ObjectName).Add<Localization>();

    public static List<string> GetKeysWithPrefix(string prefix) =>
        mDictionary?.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).ToList() ?? [];

    /// <summary>
    /// Without a store the key comes back unchanged, and no store is created.
    /// </summary>
    public static string Localize(string key) => mInstance.OrNull()?.Get(key) ?? key;

    /// <summary>
    /// Looks in the current texts first, then in the error code texts, and falls back to the key
    /// itself. Null gives an empty string.
    /// </summary>
    public virtual string Get(string? key) =>
        key == null
            ? ""
            : mDictionary?.GetValueOrDefault(key)
                ?? AppGlobalVariables.ErrorCodesLocalization.GetValueOrDefault(key)
                ?? key;

    /// <summary>Makes lines of the form "key = text" the current language.</summary>
    public void Load(string language, string lines)
    {
        var texts = new Dictionary<string, string>();
        foreach (var line in lines.Split('\n'))
        {
            // Splits at the first "=" only, so "A = b=c" gives key A and text "b=c". Lines without
            // "=" or with an empty side are skipped, and a repeated key takes the later text.
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [{ Length: > 0 } key, { Length: > 0 } text])
                texts[key] = text;
        }
        SwitchTo(language, texts);
    }

    protected void SwitchTo(string language, Dictionary<string, string>? texts)
    {
        mLanguage = language;
        Preferences.SetString(LanguageKey, language);
        mDictionary = texts;
        // Comes last, because listeners read the new language and texts from the store during the
        // broadcast.
        Announce();
    }

    protected void Announce() => WidgetRoot.Broadcast("OnLocalize", this);

    protected override void CreateHook()
    {
        if (!this.ClaimSingleInstance(ref mInstanceHeld.Ref))
            return;
        KeptObjects.Keep(SceneObject, true);
        if (!mLanguage.IsNullOrEmpty() || _languages.Count == 0)
            return;
        DebugLog.Info($"languages={string.Join(", ", _languages)} count={_languages.Count} lang[0]={_languages[0]}");
        currentLanguage = _languages[0];
    }

    protected override void EnableHook() => mInstance ??= this;

    protected override void DestroyHook()
    {
        // Only the store in the slot clears it, so destroying a duplicate leaves the current one
        // in place.
        if (mInstance == this)
            mInstance = null;
    }
}
