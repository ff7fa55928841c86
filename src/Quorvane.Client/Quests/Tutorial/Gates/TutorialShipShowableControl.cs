namespace Quorvane.Client.Quests;

/// <summary>The showable control that a battle ship carries, a kind of its own for the battle's setup.</summary>
public class TutorialShipShowableControl : TutorialShowableControl;
