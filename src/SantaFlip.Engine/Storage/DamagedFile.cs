using System.Globalization;

namespace SantaFlip.Engine.Storage;

/// <summary>Keeps a file that could not be read beside it, under a name with the time it was found, instead of deleting it.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Renames path to "path.damaged-yyyyMMdd-HHmmss" (UTC, with "-2", "-3" … when that name is
    /// taken) and returns the new path; null with <paramref name="error"/> set when it cannot be moved.
    /// </summary>
    public static string? SetAside(string path, DateTime utcNow, out string? error)
    {
        error = null;
        string stem = path + ".damaged-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; n < 100; n++)
        {
            string aside = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken between the look and the move: try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
                return null;
            }
        }
        error = "every name to keep it under is taken";
        return null;
    }
}
