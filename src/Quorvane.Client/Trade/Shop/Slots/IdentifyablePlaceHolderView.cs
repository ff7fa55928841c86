using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>The look of a free place for an artifact, an officer or an improve.</summary>
public class IdentifyablePlaceHolderView : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _artifactPlaceHolder,
        _officerPlaceHolder,
        _improvePlaceHolder;

    public void Init(EntityType cardType)
    {
        _artifactPlaceHolder?.SetActive(cardType == EntityType.Artifact);
        _officerPlaceHolder?.SetActive(cardType == EntityType.Officer);
        _improvePlaceHolder?.SetActive(cardType == EntityType.Improve);
    }
}
