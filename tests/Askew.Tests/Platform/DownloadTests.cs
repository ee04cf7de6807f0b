using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Askew.Tests.Platform;

public class DownloadTests
{
    [Theory]
    [InlineData("200 OK", 4, "body")]
    [InlineData("404 Not Found", 4, null)]
    [InlineData("200 OK", 100, null)]
    public async Task Only_a_whole_body_with_a_good_status_is_a_download(string status, int promisedLength, string? body)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var download = new SystemNetwork().Download(new Uri($"http://{listener.LocalEndpoint}/file"), _ => { }, default);

        using (var peer = await listener.AcceptSocketAsync())
        {
            await peer.ReceiveAsync(new byte[1024]);
            await peer.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {promisedLength}\r\n\r\nbody"));
        }

        if (body is null)
            await Assert.ThrowsAnyAsync<Exception>(() => download);
        else
            Assert.Equal(body, Encoding.ASCII.GetString(await download));
    }
}
