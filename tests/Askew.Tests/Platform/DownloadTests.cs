/*
 * Downloads from a local server and expects either the exact body or an exception.
 */
namespace Askew.Tests.Platform;

public class DownloadTests
{
    /// <summary>
    /// The body has four bytes: a limit of 4 just fits, 3 is too small, and a promise of 100 makes
    /// it incomplete.
    /// </summary>
    [Theory]
    [InlineData("200 OK", 4, 4, true)]
    [InlineData("404 Not Found", 4, 100, false)]
    [InlineData("200 OK", 100, 100, false)]
    [InlineData("200 OK", 4, 3, false)]
    public async Task Only_a_whole_body_with_a_good_status_and_within_the_limit_is_a_download(
        string status, int promisedLength, int maxBytes, bool arrives)
    {
        using var server = new HttpServer { Status = status, Body = [1, 2, 3, 4], PromisedLength = promisedLength };

        var download = new SystemNetwork().Download(new Uri(server.Address), maxBytes, _ => { }, default);

        if (arrives)
            Assert.Equal(server.Body, await download);
        else
            await Assert.ThrowsAnyAsync<Exception>(() => download);
    }
}
