namespace Quorvane.Client.Profile;

/// <summary>An avatar of the paged chooser: its id, and its picture once it has been fetched.</summary>
public class AvatarInfo(string guid)
{
    public string guid = guid;

    public Texture? texture;
}
