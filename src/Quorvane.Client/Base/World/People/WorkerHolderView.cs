using Quorvane.Client.Core;

namespace Quorvane.Client.Base;

/// <summary>One worker figure, whose first active child is the look in use.</summary>
public class WorkerHolderView : Behaviour
{
    public ClipPlayer? animation => Transform.GetActiveChild()?.SceneObject.Get<WorkerView>()?.animation;
}
