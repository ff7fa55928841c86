namespace Quorvane.Client.Quests;

/// <summary>Builds tutorial steps from their configured records.</summary>
public static class TutorialStepSerializer
{
    /// <summary>None for a kind that can't be read; the caller leaves it out.</summary>
    public static TutorialStep? Deserialize(CommandData data)
    {
        string type = data.GetString("Type");
        if (type == "TutorialUnblockButtonStep")
            return new TutorialUnblockButtonStep(
                data.GetString("Name"),
                data.GetBool("IsMilestone"),
                data.GetBool("IsOptional"),
                data.GetString("HideableName")
            );
        NotYet.Call("the other kinds of tutorial step");
        DebugLog.Error("TutorialStepSerializer cant deserialize data with type " + type);
        return null;
    }
}
