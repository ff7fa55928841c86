using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>Keeps the current player on the highest step of the guild ladder that it reaches without a gap.</summary>
public static class GuildController
{
    public static void OnLogin() => UpdateGuild();

    public static void OnScienceLearned() => UpdateGuild();

    public static void OnChangeCapSumLevels() => UpdateGuild();

    public static void UpdateGuild()
    {
        if (PlayerModel.CurrPlayer is not { } player)
            return;

        var guild = 0;
        while (guild + 1 < UserConfig.Instance.Guilds.Count && GetRequirementsSatisfied(guild + 1))
            guild++;
        player.ChangeGuild(guild);
    }

    /// <summary>A step is reached by the levels of the player's generals or by its sciences; either is enough.</summary>
    public static bool GetRequirementsSatisfied(int guildInd)
    {
        var step = UserConfig.Instance.Guilds[guildInd];
        return PlayerModel.Current.OwnLords.Sum(general => general.level) >= step.SumCapLevels
            || ScienceRequirements.Satisfied(step.Sciences);
    }
}
