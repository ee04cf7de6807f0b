/*
 * Runs a plan's steps in parallel and writes the outputs of those whose fingerprint is new or
 * whose files are missing. Run expands the plan; RunAll then rejects clashing outputs, deletes
 * files that no step claims, takes the old fingerprint list and writes a new one when the steps
 * are done. The steps share a cache of file hashes and thread-safe bags, and a step that fails
 * becomes an entry in the report while the others go on.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Askew.ContentBuilder;

internal sealed record BuildReport(int Made, int Removed, IReadOnlyList<ContentException> Errors);

/// <summary>
/// Brings an output folder up to date. A step is skipped while its fingerprint, a hash of its inputs and of this tool,
/// is in the list that the last build left beside the folder.
/// </summary>
internal sealed class ContentBuild(string outputFolder)
{
    /// <summary>
    /// Without the trim, "out/" would put the list at "out/.fingerprints", inside the folder, where
    /// RemoveAllBut would delete it as stale.
    /// </summary>
    private readonly string _output = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outputFolder));
    private readonly ConcurrentDictionary<string, byte[]> _fileHashes = new();

    private string FingerprintFile => _output + ".fingerprints";

    public BuildReport Run(IEnumerable<BuildStep> plan)
    {
        Directory.CreateDirectory(_output);
        try
        {
            // The spread runs the lazy plan to its end, so a mistake found while planning is
            // caught below before any output is touched.
            return RunAll([.. plan]);
        }
        catch (ContentException error)
        {
            return new BuildReport(0, 0, [error]);
        }
    }

    private BuildReport RunAll(BuildStep[] steps)
    {
        int removed = RemoveAllBut(OutputsOf(steps));
        var previous = TakeFingerprints();
        var current = new ConcurrentBag<string>();
        var errors = new ConcurrentBag<ContentException>();
        int made = 0;

        Parallel.ForEach(steps, step =>
        {
            try
            {
                string fingerprint = Fingerprint(step);
                if (!previous.Contains(fingerprint) || !step.Outputs.All(name => File.Exists(OutputPath(name))))
                {
                    Write(step);
                    Interlocked.Increment(ref made);
                }
                // Reached only when the outputs are in place, so a failed step stays off the list
                // and is tried again next time.
                current.Add(fingerprint);
            }
            catch (Exception error)
            {
                errors.Add(error as ContentException ?? new ContentException(step.Source, error.Message));
            }
        });

        File.WriteAllLines(FingerprintFile, current);
        // Steps that share a faulty kit file report the same mistake, and the bag has no order of
        // its own.
        return new BuildReport(made, removed, [.. errors.DistinctBy(e => (e.File, e.Message)).OrderBy(e => e.File)]);
    }

    /// <summary>Reads the list and deletes it, so that a build which is cut short vouches for nothing.</summary>
    private HashSet<string> TakeFingerprints()
    {
        HashSet<string> fingerprints = File.Exists(FingerprintFile) ? [.. File.ReadLines(FingerprintFile)] : [];
        File.Delete(FingerprintFile);
        return fingerprints;
    }

    private HashSet<string> OutputsOf(BuildStep[] steps)
    {
        var outputs = new HashSet<string>();
        foreach (var step in steps)
        {
            // Add returns false for a path already claimed, by an earlier step or by this one.
            if (step.Outputs.FirstOrDefault(name => !outputs.Add(OutputPath(name))) is { } clash)
                throw new ContentException(step.Source, $"another source also becomes {clash}");
        }
        return outputs;
    }

    private int RemoveAllBut(HashSet<string> outputs)
    {
        string[] stale = [.. Directory.EnumerateFiles(_output, "*", SearchOption.AllDirectories).Except(outputs)];
        foreach (string file in stale)
            File.Delete(file);
        // Descending order puts "a/b" before "a", so a parent left empty by its child's removal
        // goes too.
        foreach (string folder in Directory.GetDirectories(_output, "*", SearchOption.AllDirectories).OrderDescending())
        {
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
                Directory.Delete(folder);
        }
        return stale.Length;
    }

    private string Fingerprint(BuildStep step)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(typeof(ContentBuild).Module.ModuleVersionId.ToByteArray());
        hash.AppendData(Encoding.UTF8.GetBytes(string.Join('\n', step.Outputs)));
        foreach (string input in step.Inputs)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(input));
            hash.AppendData(_fileHashes.GetOrAdd(input, path => SHA256.HashData(File.ReadAllBytes(path))));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private void Write(BuildStep step)
    {
        // Make finishes before the first write, so if it throws, the old files stay as they were.
        foreach (var (name, bytes) in step.Outputs.Zip(step.Make()))
        {
            string path = OutputPath(name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    /// <summary>
    /// Gives full paths with the platform's separators, so that they compare equal to those that
    /// RemoveAllBut lists.
    /// </summary>
    private string OutputPath(string name) => Path.GetFullPath(name, _output);
}
