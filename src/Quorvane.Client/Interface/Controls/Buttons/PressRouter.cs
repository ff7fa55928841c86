namespace Quorvane.Client.Interface;

/// <summary>Forwards presses and releases.</summary>
public class PressRouter : MessageRouter
{
    public void OnPress(bool isPressed) => Forward(isPressed);
}
