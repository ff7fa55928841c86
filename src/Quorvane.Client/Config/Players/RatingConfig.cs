using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The rating's record, which the rating screen looks up but which has no settings.</summary>
public class RatingConfig(CommandData? data) : BaseDataConfigInfo(data)
{
    public RatingConfig()
        : this(null) { }
}
