namespace Quorvane.Client.Interface;

/// <summary>Something that lets go of what it holds when its screen is disabled.</summary>
public interface IDealloc
{
    void Dealloc();
}
