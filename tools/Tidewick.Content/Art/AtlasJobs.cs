/*
 * Plans one job for each folder of .svg drawings under art. The job bakes the drawings, packs them
 * into pages, writes each page as a PNG and indexes where every picture landed.
 */
namespace Tidewick.Content;

/// <summary>Each folder of drawings becomes atlas pages, so things that are shown together are decoded together.</summary>
internal static class AtlasJobs
{
    public static IEnumerable<Job> Plan(List<SourceFile> files) =>
        from file in files
        where file.Is("art", ".svg")
        group file by file.Folder into folder
        select new Job(folder.Key, folder.First().Pack, [.. folder], output => Build(folder, output));

    private static void Build(IGrouping<string, SourceFile> folder, JobOutput output)
    {
        // AsOrdered keeps the pictures in file order; pictures of equal height are packed in that
        // order, so the layout repeats.
        var pictures = folder.AsParallel().AsOrdered().SelectMany(Picture.Bake).ToList();
        var pages = AtlasPage.Pack(pictures).Select((page, number) => (Page: page, File: $"{folder.Key}/page{number}.png")).ToList();
        Parallel.ForEach(pages, page => output.AddFile(page.File, page.Page.EncodePng()));

        foreach (var (page, file) in pages)
        {
            foreach (var (picture, place) in page.Pictures)
            {
                int[] source = [place.Left, place.Top, place.Width, place.Height];
                output.Index.Sprites[picture.Key] = new SpriteEntry(file, source, picture.Bounds, picture.Slice);
                // The image can go only now, because encoding the pages above draws from it.
                picture.Image.Dispose();
            }
        }
    }
}
