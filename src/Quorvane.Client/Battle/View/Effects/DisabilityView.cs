namespace Quorvane.Client.Battle;

/// <summary>The look of a disabled or bogged ship.</summary>
public class DisabilityView : ScaledEffectOnShipView;
