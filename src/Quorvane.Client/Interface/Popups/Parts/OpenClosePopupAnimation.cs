namespace Quorvane.Client.Interface;

/// <summary>Marks a popup as one whose opening and closing may be animated.</summary>
public class OpenClosePopupAnimation : Behaviour;
