/*
 * Compares pictures pixel by pixel, first in memory and then as PNG files in two folders. Grey
 * makes the pictures, differing in one channel of one pixel, so the expected figures can be worked
 * out by hand. PictureDifference holds the largest move and the number of changed pixels;
 * PictureComparison applies it to files of the same name and sums up in a report and a return
 * code.
 */
using Quorvane.Dev;

namespace Quorvane.Tests;

public class PictureComparisonTests
{
    /// <summary>A 4x2 opaque picture of one grey, as shots are, with one channel of one pixel moved.</summary>
    static Texture Grey(int moved = 0, int pixel = 5, int channel = 1)
    {
        var picture = new Texture(4, 2);
        for (var index = 0; index < picture.Pixels.Length; index++)
            picture.Pixels[index] = (byte)(index % 4 == 3 ? 255 : 100);
        // Four bytes make a pixel, so the defaults change byte 5 * 4 + 1 = 21. Keep the move
        // between -100 and 155, or the cast to a byte wraps round.
        picture.Pixels[pixel * 4 + channel] = (byte)(100 + moved);
        return picture;
    }

    /// <summary>
    /// The limit lies between 2 and 3, whichever way the channel moved. The number of changed
    /// pixels does not matter to it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(2, 2, 1, true)]
    [InlineData(-2, 2, 1, true)]
    [InlineData(3, 3, 1, false)]
    [InlineData(-90, 90, 1, false)]
    public void The_largest_move_of_any_channel_decides_whether_a_change_is_seen(
        int moved,
        int largest,
        int changed,
        bool unseen
    )
    {
        var difference = PictureDifference.Between(Grey(), Grey(moved));
        Assert.Equal(new PictureDifference(largest, changed), difference);
        Assert.Equal(unseen, difference.IsUnseen);
    }

    [Fact]
    public void Every_pixel_and_every_channel_counts_and_pictures_of_other_sizes_are_refused()
    {
        var both = Grey(-1, pixel: 0, channel: 0);
        // The last byte is alpha, so this is the final pixel's third channel, 7 above the grey.
        // With the first pixel moved by -1, the largest is 7 and two pixels have changed.
        both.Pixels[^2] = 107;
        Assert.Equal(new PictureDifference(7, 2), PictureDifference.Between(Grey(), both));
        // A 2x4 picture has as many bytes as a 4x2 one, so comparing array lengths would not catch
        // this; the width and height must be compared.
        Assert.Throws<ArgumentException>(() => PictureDifference.Between(Grey(), new Texture(2, 4)));
    }

    [Fact]
    public void Two_folders_pass_only_when_every_picture_is_on_both_sides_and_unseen_in_its_change()
    {
        var root = Directory.CreateTempSubdirectory();
        try
        {
            var (before, after) = (
                root.CreateSubdirectory("before").FullName,
                root.CreateSubdirectory("after").FullName
            );
            void Save(string folder, string name, Texture picture) =>
                File.WriteAllBytes(Path.Combine(folder, name + ".png"), picture.EncodePng());
            Save(before, "base", Grey());
            Save(after, "base", Grey(2));
            Save(before, "battle", Grey());
            Save(after, "battle", Grey(2));
            var quiet = new StringWriter();
            Assert.Equal(0, PictureComparison.Run(before, after, quiet));
            // One pixel of the eight is 12.5%.
            Assert.Contains("battle: largest difference 2, 1 pixels changed (12.5%)", quiet.ToString());

            Save(after, "battle", Grey(3));
            // Saved on one side only: a picture without a partner counts as one to look at, and so
            // does battle, now 3 off. Base still passes, which gives 2 of 3 and a return value of
            // 1.
            Save(before, "map", Grey());
            var report = new StringWriter();
            Assert.Equal(1, PictureComparison.Run(before, after, report));
            Assert.Contains("battle: largest difference 3, 1 pixels changed (12.5%); look at it", report.ToString());
            Assert.Contains("map: missing after", report.ToString());
            Assert.Contains("3 pictures; 2 to look at side by side.", report.ToString());
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
