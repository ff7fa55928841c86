using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>The scene objects of the market window that its screen releases when it closes.</summary>
public class TradeView : BaseView
{
    public List<SceneObject> viewObjects = [];

    public override SceneObject[] getViewObjects => [.. viewObjects];

    public override void Dealloc() { }
}
