using Quorvane.Client.Diplomacy;
using Quorvane.Client.Oort;

namespace Quorvane.Client.Missions;

/// <summary>The bases of a relation that the radars see, which an attack's sending offers beside those it knew.</summary>
public static class RelationBasesFromRadar
{
    extension(DiplomacyRelationInfo relation)
    {
        public void AddBasesFromRadar()
        {
            foreach (
                var seen in OortModel2
                    .Instance?.AsteroidsInRadars?.Where(seen => seen.relationship?.userName == relation.userName)
                    .ToList()
                    ?? []
            )
                relation.ApplyBase(seen);
        }
    }
}
