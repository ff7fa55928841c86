namespace Quorvane.Client.Interface;

/// <summary>A value that names the object to which a button holding it sends its message.</summary>
public interface ISendMessageReceiver
{
    SceneObject? receiver { get; }
}
