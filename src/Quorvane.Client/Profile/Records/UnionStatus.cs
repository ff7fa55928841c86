namespace Quorvane.Client.Profile;

/// <summary>How the owner of a profile stands to the current player in unions.</summary>
public enum UnionStatus
{
    NONE = 0,
    UNION = 1,
    BREAKING = 2,
    OFFER = 3,
}
