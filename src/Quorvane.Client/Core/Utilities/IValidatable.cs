namespace Quorvane.Client.Core;

/// <summary>A behaviour that can tell whether its template is complete.</summary>
public interface IValidatable
{
    /// <summary>What is wrong, or the empty text.</summary>
    string Validate();
}
