/*
 * Reads what cards have in common: a name that serves as key, a cover and the buffs. ReadBuffs
 * yields both buff lists from the same records in one pass, while the parameterless constructor
 * leaves them empty.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A card that gives buffs, filed under its own name.</summary>
public class EnhancementConfigInfo : BaseConfigInfo
{
    public EnhancementConfigInfo() { }

    public EnhancementConfigInfo(CommandData data)
    {
        name = data.GetString("name");
        (buffs, BuffsConfig) = ConfigReading.ReadBuffs(data.RecordList("buffs"));
        cardCoverType = data.MemberAt<CardCoverType>("type");
    }

    public string name { get; } = "";
    public List<BuffInfo> buffs { get; } = [];
    public List<BuffConfig> BuffsConfig { get; } = [];
    public CardCoverType cardCoverType { get; }

    public override object key => name;
}
