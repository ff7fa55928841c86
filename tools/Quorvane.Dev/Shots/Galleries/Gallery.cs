using Quorvane.Client.Interface;

namespace Quorvane.Dev;

/// <summary>Opens windows that exist only for pictures and journeys.</summary>
static class Gallery
{
    public static T Open<T>(string name, Func<SceneObject> template)
        where T : Component
    {
        if (!Assets.Has(PopUpController.MobileUIPath + name))
            Assets.RegisterTemplate(PopUpController.MobileUIPath + name, template);
        return PopUpController.Instance.showPopUp(name)!.Get<T>()!;
    }
}
