/*
 * Runs a build or a recording from the command line and prints its report. The exit code is 0 for
 * success, 1 when there are errors and 2 for wrong arguments.
 */
using Askew.ContentBuilder;
using Askew.ContentBuilder.Sounds;

switch (args)
{
    case ["build", var sources, var fonts, var output]:
        return Report(new ContentBuild(output).Run(ContentPlan.For(sources, fonts)));
    case ["record", .. var recipes]:
        return Report(Recording.RecordAll(recipes));
    default:
        Console.Error.WriteLine("usage: Askew.ContentBuilder build CONTENT FONTS OUTPUT | record RECIPE...");
        return 2;
}

static int Report(BuildReport report)
{
    // The form in which MSBuild and editors recognise an error and its file.
    foreach (var error in report.Errors)
        Console.Error.WriteLine($"{error.File} : error CONTENT: {error.Message}");
    // A build that changes nothing prints nothing here.
    if (report.Made + report.Removed > 0)
        Console.WriteLine($"Content: {report.Made} made, {report.Removed} removed");
    return report.Errors.Count == 0 ? 0 : 1;
}
