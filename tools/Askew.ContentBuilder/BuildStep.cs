namespace Askew.ContentBuilder;

/// <summary>Turns some source files into some shipped files.</summary>
/// <param name="Source">The file or folder that a failure is reported against.</param>
/// <param name="Outputs">The shipped files, relative to the output folder.</param>
/// <param name="Inputs">Every file the outputs depend on. Enumerated once, on a worker thread.</param>
/// <param name="Make">Gives the bytes of each output, in order.</param>
internal sealed record BuildStep(string Source, string[] Outputs, IEnumerable<string> Inputs, Func<byte[][]> Make)
{
    public static BuildStep Copy(string source, string output) => new(source, [output], [source], () => [File.ReadAllBytes(source)]);
}
