namespace Quorvane.Client.Oort;

/// <summary>A mission in flight on the map; its own class so that mission templates can be told apart.</summary>
public class MissionView2 : OortEntityView;
