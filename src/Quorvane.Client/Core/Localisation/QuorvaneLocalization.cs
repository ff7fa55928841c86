using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Core;

/// <summary>Keeps the texts of every loaded language and turns keys into the texts that the player reads.</summary>
public class QuorvaneLocalization : Localization
{
    /// <summary>The names that a text may hold between two "#" signs.</summary>
    public enum LocalizationSubstitutes
    {
        PLAYERNAME,
        LOCALIZATIONKEY,
        LOCALIZATEENTITY,
        DURATION,
        PERCENTS,
        ENUM,
    }

    const string ReferenceStart = "{key:";

    /// <summary>Ends the key of a text written for the desktop layout, which is worked with a mouse, not a finger.</summary>
    const string DesktopSuffix = "_DESKTOP";

    static readonly SessionLocal<Dictionary<string, Dictionary<string, string>>> _globalLanguagesMapHeld = new(() =>
        []
    );
    static Dictionary<string, Dictionary<string, string>> _globalLanguagesMap => _globalLanguagesMapHeld.Value;
    static readonly SessionLocal<bool> _isUpdatedLocalizationHeld = new();
    static ref bool _isUpdatedLocalization => ref _isUpdatedLocalizationHeld.Ref;

    static readonly SessionLocal<string?> SearchedKeyHeld = new();

    /// <summary>When set, loading logs the document that holds this key.</summary>
    public static ref string? SearchedKey => ref SearchedKeyHeld.Ref;

    static readonly SessionLocal<string?> SearchedValueHeld = new();

    /// <summary>When set, loading logs the documents with a text that contains this.</summary>
    public static ref string? SearchedValue => ref SearchedValueHeld.Ref;

    public override string? currentLanguage
    {
        get => mLanguage;
        set
        {
            mLanguage = value;
            if (!value.IsNullOrEmpty())
                load(value);
        }
    }

    /// <summary>The text of a key, or the key as it was written when it has none.</summary>
    public static string getValue(string? key)
    {
        if (key.IsNullOrEmpty())
            return "";
        checkUpdateLocalization();
        var upper = key.ToUpperInvariant();
        var text = instance.Get(upper);
        return text == upper ? key : text;
    }

    /// <summary>The text of a formatted key, or that key in upper case when it has none.</summary>
    public static string getFormat(string format, params object?[] args) =>
        getValue(string.Format(CultureInfo.InvariantCulture, format, args).ToUpperInvariant());

    public static string getImageValue(string key) => PictureName(getValue(key.ToUpperInvariant()));

    public static string getImageFormat(string format, params object?[] args) => PictureName(getFormat(format, args));

    /// <summary>Replaces every "{key:NAME}" by its text; a text without any is itself looked up.</summary>
    public static string insertFormattedText(string? format)
    {
        if (format?.Contains(ReferenceStart) != true)
            return getValue(format);
        return GetKeysFromFormattedText(format)
            .Aggregate(format, (text, key) => text.Replace(ReferenceStart + key + "}", getValue(key)));
    }

    public static List<string> GetKeysFromFormattedText(string? format) =>
        format?.Split(ReferenceStart) switch
        {
            null or [""] => [],
            [var whole] => [whole],
            var pieces => [.. pieces.Where(piece => piece.Contains('}')).Select(piece => piece[..piece.IndexOf('}')])],
        };

    public static bool KeyExists(string? key) => !getValue(key).Equals(key ?? "", StringComparison.OrdinalIgnoreCase);

    public static string ApplySubstitutes(string text) => TextSubstitutes.Apply(text);

    public static string GetValueWithSubstitutes(string? key) => ApplySubstitutes(getValue(key));

    public static string GetBuildingTitle(EntityType buildingType) =>
        getFormat("CURRENTBUILDING_{0}_TITLE", Entity.EntityTypeToName(buildingType));

    public static string GetCountableTitle(EntityType type) =>
        getFormat("WEAPONS_{0}_TITLE", Entity.EntityTypeToName(type));

    public static string GetWeaponCategoryName(WeaponCategory category) =>
        getFormat("SHOP_{0}_CATEGORY_TITLE", category);

    public static bool BuffIsVisible(string fullPredicate) =>
        getFormat("predicate_{0}_description", fullPredicate) != "none";

    /// <summary>Merges a JSON document into a language. A faulty document is reported, and none of it is kept.</summary>
    public static void addLanguage(string name, string jsonData, string errorMessage, string keyPrefix = "")
    {
        _isUpdatedLocalization = false;
        Dictionary<string, string> texts;
        try
        {
            texts = LocalizationDocument.Read(jsonData, errorMessage, keyPrefix);
        }
        catch (FormatException error)
        {
            DebugLog.Error(error.Message);
            ClientInterface.Current.showAlertWithMessageKey(error.Message);
            return;
        }

        LogSearchHits(texts, errorMessage);
        if (_globalLanguagesMap.TryAdd(name, texts))
            checkUpdateLocalization();
        else
            DictionaryUtils.mergeData(_globalLanguagesMap[name], texts);
    }

    public static bool HasTexts(string language) => _globalLanguagesMap.ContainsKey(language);

    public static void updateLanguage()
    {
        _isUpdatedLocalization = true;
        if (mInstance.OrNull() is not QuorvaneLocalization store)
        {
            mInstance.OrNull()?.SceneObject.DestroyNow();
            store = new SceneObject(ObjectName).Add<QuorvaneLocalization>();
        }
        store.extendedUpdateLanguage(AppGlobalVariables.ClientLanguage);
    }

    public static void checkUpdateLocalization()
    {
        if (!_isUpdatedLocalization)
            updateLanguage();
    }

    public static void ClearLocalization()
    {
        mDictionary?.Clear();
        _globalLanguagesMap.Clear();
        _isUpdatedLocalization = false;
        AppGlobalVariables.ErrorCodesLocalization.Clear();
    }

    /// <summary>Passes through "no language", so that labels refresh even when the language stays the same.</summary>
    public void extendedUpdateLanguage(string? name)
    {
        mLanguage = null;
        mDictionary = null;
        Announce();
        currentLanguage = name;
    }

    public void load(string languageName) =>
        SwitchTo(languageName, WithLayoutWords(_globalLanguagesMap.GetValueOrDefault(languageName)));

    /// <summary>
    /// In the desktop layout a text that has a desktop form takes it, so that a tip says "Click" where the touch
    /// layout's says "Tap".
    /// </summary>
    static Dictionary<string, string>? WithLayoutWords(Dictionary<string, string>? texts)
    {
        if (texts is null || AppGlobalVariables.MobileUI)
            return texts;
        var forDesktop = texts.Where(pair => pair.Key.EndsWith(DesktopSuffix, StringComparison.Ordinal)).ToList();
        foreach (var (key, text) in forDesktop)
            texts[key[..^DesktopSuffix.Length]] = text;
        return texts;
    }

    public override string Get(string? key) =>
        key.IsNullOrEmpty() || mLanguage.IsNullOrEmpty() || mDictionary == null ? "" : base.Get(key.ToUpperInvariant());

    static string PictureName(string path) => path.Split('/')[^1].Split('.')[0];

    static void LogSearchHits(Dictionary<string, string> texts, string document)
    {
        if (SearchedKey != null && texts.ContainsKey(SearchedKey))
            DebugLog.Info($"Localization for key {SearchedKey} found in {document}");
        if (SearchedValue is { } searched && texts.Values.Any(text => text.Contains(searched)))
            DebugLog.Info($"Localization with {searched} found in {document}");
    }
}
