/*
 * Reads locations through the same kind of Create call as the other deserializers, leaving the
 * work to OortLocationModel.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Reads a location record.</summary>
public static class OortLocationModelDeserializer
{
    public static OortLocationModel Create(CommandData data) => OortLocationModel.DeserializeLocation(data);
}
