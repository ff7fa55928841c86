/*
 * Copies the assistance, counter-espionage and spy counts of a union's statistics record into
 * fields at construction, which UnionInfo does for each relation record it reads.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>How much two allies have helped each other.</summary>
public class UnionStatInfo(CommandData data)
{
    public int incomingAssists = data.GetInt("incomingAssists");
    public int outcomingAssists = data.GetInt("outcomingAssists");
    public int incomingCounterespionage = data.GetInt("incomingCounterespionage");
    public int outcomingCounterespionage = data.GetInt("outcomingCounterespionage");
    public int spies = data.GetInt("spies");
    public int jointAttacks;
}
