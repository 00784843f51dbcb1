using Tidewick.Local;

namespace Tidewick.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder. The system lets go of it however the process ends.</summary>
public static class FolderClaim
{
    public static IDisposable Take(GameFolder folder)
    {
        try
        {
            Array.ForEach([folder.Root, folder.Save, folder.Services], ProveWritable);
            return new FileStream(Path.Combine(folder.Root, "running.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (IsHeldElsewhere(failure))
        {
            throw new CannotStartException(
                $"Tidewick is already running with the data folder {folder.Root}.",
                $"Tidewick đang chạy với thư mục dữ liệu {folder.Root}.");
        }
        catch (IOException failure) when (AtomicFile.IsOutOfRoom(failure))
        {
            throw new CannotStartException(
                $"The disk that holds the data folder {folder.Root} is full. Make some room, or choose another folder with --data-dir.",
                $"Ổ đĩa chứa thư mục dữ liệu {folder.Root} đã đầy. Hãy dọn bớt chỗ, hoặc chọn thư mục khác bằng --data-dir.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException(
                $"The data folder {folder.Root} cannot be written; choose another with --data-dir.",
                $"Không ghi được vào thư mục dữ liệu {folder.Root}; hãy chọn thư mục khác bằng --data-dir.");
        }
    }

    // Found out now, and not after an evening of play that could not be saved.
    private static void ProveWritable(string folder)
    {
        Directory.CreateDirectory(folder);
        File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
    }

    // A refused lock, as Linux, macOS and Windows each report it.
    private static bool IsHeldElsewhere(IOException failure) => failure.HResult is 11 or 35 or unchecked((int)0x80070020);
}
