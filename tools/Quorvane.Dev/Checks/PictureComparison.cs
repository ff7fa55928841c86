using System.Globalization;

namespace Quorvane.Dev;

/// <summary>How far one picture lies from another: the largest move of any channel of any pixel, and how many moved.</summary>
readonly record struct PictureDifference(int Largest, int ChangedPixels)
{
    /// <summary>A move no player can tell from no move at all.</summary>
    public const int Unseen = 2;

    public bool IsUnseen => Largest <= Unseen;

    /// <summary>The difference of two pictures of one size.</summary>
    public static PictureDifference Between(Texture before, Texture after)
    {
        if (before.Width != after.Width || before.Height != after.Height)
            throw new ArgumentException("The pictures are of different sizes.");
        ReadOnlySpan<byte> old = before.Pixels,
            fresh = after.Pixels;
        int largest = 0,
            changed = 0;
        for (var pixel = 0; pixel < old.Length; pixel += 4)
        {
            var moved = 0;
            for (var channel = pixel; channel < pixel + 4; channel++)
                moved = Math.Max(moved, Math.Abs(old[channel] - fresh[channel]));
            largest = Math.Max(largest, moved);
            changed += moved > 0 ? 1 : 0;
        }
        return new PictureDifference(largest, changed);
    }
}

/// <summary>Compares the pictures of two runs of the shots, by name, and reports those that a player might tell apart.</summary>
static class PictureComparison
{
    /// <summary>Writes a line for each picture, and gives 0 when every one is there and unseen in its change.</summary>
    public static int Run(string beforeFolder, string afterFolder, TextWriter output)
    {
        var names = Directory
            .EnumerateFiles(beforeFolder, "*.png")
            .Concat(Directory.EnumerateFiles(afterFolder, "*.png"))
            .Select(Path.GetFileName)
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
        var toLookAt = 0;
        foreach (var name in names)
        {
            var verdict = Compare(Path.Combine(beforeFolder, name!), Path.Combine(afterFolder, name!), out var unseen);
            toLookAt += unseen ? 0 : 1;
            output.WriteLine($"{Path.GetFileNameWithoutExtension(name)}: {verdict}");
        }
        output.WriteLine(
            toLookAt == 0
                ? $"{names.Count} pictures; none changed beyond {PictureDifference.Unseen} levels."
                : $"{names.Count} pictures; {toLookAt} to look at side by side."
        );
        return names.Count > 0 && toLookAt == 0 ? 0 : 1;
    }

    static string Compare(string beforePath, string afterPath, out bool unseen)
    {
        unseen = false;
        if (!File.Exists(beforePath) || !File.Exists(afterPath))
            return File.Exists(beforePath) ? "missing after" : "missing before";
        if (Texture.Decode(File.ReadAllBytes(beforePath)) is not { } before)
            return "the picture before can't be read";
        if (Texture.Decode(File.ReadAllBytes(afterPath)) is not { } after)
            return "the picture after can't be read";
        if (before.Width != after.Width || before.Height != after.Height)
            return $"{before.Width}x{before.Height} before, {after.Width}x{after.Height} after";
        var difference = PictureDifference.Between(before, after);
        unseen = difference.IsUnseen;
        var share = difference.ChangedPixels * 100.0 / (before.Width * before.Height);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"largest difference {difference.Largest}, {difference.ChangedPixels} pixels changed ({share:0.##}%){(unseen ? "" : "; look at it")}"
        );
    }
}
