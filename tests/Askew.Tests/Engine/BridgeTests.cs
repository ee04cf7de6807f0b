/*
 * Checks that objects registered under names are reached through NativeBridge by those names, in
 * calls, fields, lists and callbacks, and that messages find scene nodes. Two tests register a
 * Shelf as the statics of a class and work on it through the handle they get back; Shelf in turn
 * calls a Reader through its proxy. The third sends letters to an Inbox component. Each test opens
 * a TestHost before it touches the bridge and disposes of it at the end.
 */
namespace Askew.Tests.Engine;

public class BridgeTests
{
    [Fact]
    public void CallsFieldsListsAndProxiesCrossByName()
    {
        using var host = new TestHost();
        NativeBridge.RegisterStatics("test.Shelf", new Shelf());
        NativeBridge.RegisterConstructor("test.Book", arguments => new Book((string)arguments[0]!));
        var shelf = NativeBridge.Class("test.Shelf");
        var reader = new Reader();

        shelf.Call("put", NativeBridge.Create("test.Book", "Maps"));
        shelf.Bind<Action<string>>("put")("Moths");
        shelf.Call("lend", 1, reader);

        var books = shelf.Get<NativeObject>("books");
        // Book has no getTitle method, only the property Title, so this also shows that a getter's
        // name reaches a property. The order proves that both overloads of Put ran, the second
        // through a bound delegate.
        Assert.Equal(["Maps", "Moths"], books.Items().Select(book => book.Call<string>("getTitle")));
        Assert.Equal(2, books.ItemsBySizeField().Count());
        Assert.Equal("Moths", reader.Title);
    }

    [Fact]
    public void WrongNamesAndTypesAreErrorsAndTheFarSidesOwnReachTheCaller()
    {
        using var host = new TestHost();
        NativeBridge.RegisterStatics("test.Shelf", new Shelf());
        var shelf = NativeBridge.Class("test.Shelf");

        Action[] misfits =
        [
            () => NativeBridge.Class("test.Desk"),
            () => NativeBridge.Create("test.Shelf"),
            () => shelf.Call("burn"),
            () => shelf.Call("put", 7),
            () => shelf.Get<int>("books"),
            () => shelf.Call<object>("getType"),
            () => shelf.Bind<Action<int>>("put"),
            () => new Reader().As("test.Writer"),
        ];
        // Binding to a wrong signature must fail at Bind itself, since the delegate is never
        // invoked here.
        Assert.All(misfits, misfit => Assert.Throws<NativeBridgeException>(misfit));
        // The shelf is still empty, so the list's own indexer throws. Assert.Throws accepts only
        // that exact type, so the bridge must not wrap it.
        Assert.Throws<ArgumentOutOfRangeException>(() => shelf.Call("lend", 0, new Reader()));
    }

    [Fact]
    public void AMessageFromAnyThreadReachesTheNamedNodeOnTheMainThread()
    {
        using var host = new TestHost();
        var inbox = new Node("Inbox", Scene.Root).Add<Inbox>();

        Background.Run(() => NativeBridge.SendMessage("Inbox", "OnLetter", "hello"));
        NativeBridge.SendMessage("Nobody", "OnLetter", "lost");
        host.Step();

        Assert.Equal([("hello", true)], inbox.Letters);
        Assert.Contains(host.Logged, line => line.Level == LogLevel.Warning && line.Message.Contains("Nobody"));
    }

    private sealed record Book(string Title);

    private sealed class Shelf
    {
        private readonly List<Book> _books = [];

        public NativeList<Book> Books => new(_books);

        public void Put(Book book) => _books.Add(book);

        public void Put(string title) => Put(new Book(title));

        public void Lend(int index, NativeProxy reader) => reader.As("test.Reader").Invoke("onBook", _books[index]);
    }

    private sealed class Reader() : NativeProxy("test.Reader")
    {
        public string? Title { get; private set; }

        public void OnBook(NativeObject book) => Title = book.Get<string>("title");
    }

    private sealed class Inbox : Component
    {
        public List<(string Text, bool OnMainThread)> Letters { get; } = [];

        public void OnLetter(string text) => Letters.Add((text, MainThread.IsCurrent));
    }
}
