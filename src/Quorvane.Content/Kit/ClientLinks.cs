using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>Everything that the kit needs of the game: its texts, its click sound and its popup stack.</summary>
internal static class ClientLinks
{
    /// <summary>The text of a key as far as it is known while a template is built; it only serves measuring.</summary>
    public static string TextOf(string key) => Localization.Localize(key) is { Length: > 0 } text ? text : key;

    /// <summary>
    /// The localiser prints a key of its own in capitals, but keeps the case when it finds the key in its object's
    /// name, which is how running text is keyed.
    /// </summary>
    public static void Localise(LabelWidget label, string key, bool inCapitals)
    {
        var isKeyedByName = !inCapitals && label.SceneObject.Name == key;
        label.Text = "";
        label.SceneObject.Add<UILocalizeQuorvane>(localiser => localiser.key = isKeyedByName ? null : key);
    }

    public static void AddClickSound(SceneObject button) => button.GetOrAdd<SoundWidgetButton>();

    /// <summary>What a window's close button does unless its view has a handler for it.</summary>
    internal sealed class PopupCloser : Behaviour
    {
        internal void OnClick() => PopUpController.Instance.closePopup();
    }
}
