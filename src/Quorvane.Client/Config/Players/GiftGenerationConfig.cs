using Quorvane.Client.Domain;

namespace Quorvane.Client.Config;

/// <summary>A gift that may appear on a reel of the daily bonus.</summary>
public abstract record GiftGenerationConfig(EntityType GivenEntity);

/// <summary>A countable gift and the range of its amount.</summary>
public record EnumeratedGiftGenerationConfig(EntityType GivenEntity, int Minimum, int Maximum)
    : GiftGenerationConfig(GivenEntity);

/// <summary>A card gift and the names to choose it from.</summary>
public record IdentifiableGiftGenerationConfig(EntityType GivenEntity, List<string> Names)
    : GiftGenerationConfig(GivenEntity);
