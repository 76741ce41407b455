/*
 * Posts broken requests to a server over one of two stores and expects a plain-text error, the
 * right status code and an unchanged number of stored rows. Two tables feed two theories: BadForms
 * holds well-formed bodies with one bad field, answered 400 with a message naming the problem, and
 * BadRequests holds bodies, methods and paths that are wrong as a whole, each with its own status.
 * The rows start from one valid score form and bend it through small helpers. A separate fact
 * sends the unbent bodies and expects them to be stored, so a refusal can be put down to the bend.
 * The abstract class holds the tests, and two sealed subclasses at the end pick the store.
 */
using System.Net;
using System.Text;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>Bad input is answered with a plain error and a status code, and nothing of it is stored.</summary>
public abstract class MalformedInputTests(StoreKind store) : StoreTests(store)
{
    /// <summary>
    /// Every value here has to stay acceptable to /redirect.php. If one were out of range, a row
    /// meant to test another field could be refused for the wrong reason.
    /// </summary>
    private static readonly (string, string)[] GoodScore =
        [("user", "p-1"), ("score", "10"), ("device", "d"), ("sheep", "1"), ("rank", "2"), ("secret", GameServer.SecretOf("p-1"))];

    /// <summary>
    /// Swaps the value of one field and keeps the others in their order. A name that is not in
    /// GoodScore changes nothing, which is why the row for Android appends its field to the form
    /// instead of calling this.
    /// </summary>
    private static (string, string)[] Score(string field, string value) =>
        [.. GoodScore.Select(f => f.Item1 == field ? (field, value) : f)];

    /// <summary>
    /// Leaves the field out altogether, which is answered differently from an empty value: a form
    /// with no score gets "score is missing", while an empty user gets "user must have".
    /// </summary>
    private static (string, string)[] Without(string field) => [.. GoodScore.Where(f => f.Item1 != field)];

    public static TheoryData<string, (string, string)[], string> BadForms => new()
    {
        { "/redirect.php", Without("score"), "score is missing" },
        { "/redirect.php", Score("score", "12abc"), "score must be" },
        { "/redirect.php", Score("score", "-1"), "score must be" },
        { "/redirect.php", Score("score", "2147483648"), "score must be" },
        { "/redirect.php", Score("score", " 12"), "score must be" },
        { "/redirect.php", Score("score", "1e3"), "score must be" },
        { "/redirect.php", Score("score", "٣"), "score must be" },
        { "/redirect.php", Score("sheep", "11"), "sheep must be" },
        { "/redirect.php", Score("rank", "0"), "rank must be" },
        { "/redirect.php", Score("rank", "51"), "rank must be" },
        { "/redirect.php", [.. GoodScore, ("Android", "2")], "Android must be" },
        { "/redirect.php", Score("user", ""), "user must have" },
        { "/redirect.php", Score("user", new string('7', 65)), "user must have" },
        { "/redirect.php", Score("user", "p-1,p-2"), "user must not contain" },
        { "/redirect.php", Score("user", "p:1"), "user must not contain" },
        { "/redirect.php", Score("user", "p-1\n"), "user must not contain control" },
        { "/redirect.php", Score("user", "p-\u202E1"), "user must not contain invisible" },
        { "/redirect.php", Score("user", "p-\u200B1"), "user must not contain invisible" },
        { "/redirect.php", Score("user", "p-\uFEFF"), "user must not contain invisible" },
        { "/redirect.php", Score("user", "p-\u20281"), "user must not contain invisible" },
        { "/redirect.php", Score("user", " p-1"), "user must not start or end with a space" },
        { "/redirect.php", Score("user", "p-1 "), "user must not start or end with a space" },
        { "/redirect.php", Score("user", "\u00A0p-1"), "user must not start or end with a space" },
        { "/redirect.php", Score("user", "p\u00A01"), "user must not contain no-break" },
        { "/redirect.php", Score("user", "p\u30001"), "user must not contain no-break" },
        { "/redirect.php", Score("user", "p\u202F1"), "user must not contain no-break" },
        { "/redirect.php", Score("user", "\u3164"), "user must not contain no-break" },
        { "/redirect.php", Score("user", "p-1\u3164\u3164"), "user must not contain no-break" },
        { "/redirect.php", Score("user", "p\uFFA0"), "user must not contain no-break" },
        { "/redirect.php", Score("user", "\u2800\u2800"), "user must not contain no-break" },
        { "/Bacon.php", [("user", "p-1"), ("fname", "Ann"), ("sendid", "p-1\u115F")], "sendid must not contain no-break" },
        { "/Bacon.php", [("user", "p-1"), ("fname", "Ann"), ("sendid", "p-\u20292")], "sendid must not contain invisible" },
        { "/redirect.php", Score("device", "x\u0007y"), "device must not contain control" },
        { "/redirect.php", Score("device", new string('d', 201)), "device must have at most" },
        { "/redirect.php", [.. GoodScore, ("user", "p-2")], "user is given more than once" },
        { "/fetch.php", [], "user is missing" },
        { "/RankUp.php", [("user", "p-1"), ("rank", "ten")], "rank must be" },
        { "/Bacon.php", [("user", "p-1"), ("fname", "Ann"), ("sendid", "p-1")], "cannot send bacon to themselves" },
        { "/Bacon.php", [("user", "p-1"), ("fname", new string('n', 101)), ("sendid", "p-2")], "fname must have at most" },
        { "/Bacon.php", [("user", "p-1"), ("fname", "Ann"), ("sendid", "p-2,p-3")], "sendid must not contain" },
        { "/BaconEat.php", [("user", "")], "user must have" },
        { "/vouchersystem.php", [("VouchId", new string('V', 65))], "VouchId must have at most" },
    };

    [SkippableTheory]
    [MemberData(nameof(BadForms))]
    public async Task A_bad_field_is_rejected_and_nothing_is_stored(string path, (string, string)[] fields, string problem)
    {
        // A server for each row, so rows left by one case cannot change the count that another
        // compares.
        using var server = NewServer();
        // Stores a voucher whose code is the first 64 of the 65 V's that the last row sends. A
        // server that cut the long code down to 64 would find this voucher and answer as if the
        // code were right.
        await server.AddVoucherAsync(new string('V', 65)[..64], "Gold", "1");
        // Counted after the voucher is added, so the comparison at the end is with this number and
        // not with zero.
        var before = await server.StoredRowsAsync();

        var answer = await server.PostAsync(path, fields);

        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        Assert.Equal("text/plain", answer.ContentType);
        Assert.StartsWith("error: ", answer.Text);
        // The status alone would not tell which rule refused the form. The message has to name the
        // field that the row broke.
        Assert.Contains(problem, answer.Text);
        Assert.Equal(before, await server.StoredRowsAsync());
    }

    /// <summary>
    /// Each read of this property builds new bodies, which matters because disposing a request also
    /// disposes its content, so a body serves one send only. The path is matched by case: GET on
    /// /fetch.php is a wrong method (405), but /Fetch.php is unknown (404). The 5000-character
    /// device is also a repeated field, yet size decides and the answer is 413. Twelve extra names
    /// on top of the six valid fields make 18, which is too many. Cutting 40 characters from the
    /// multipart form removes its closing boundary and the end of the last part.
    /// </summary>
    public static TheoryData<string, HttpMethod, HttpContent?, HttpStatusCode> BadRequests => new()
    {
        { "/fetch.php", HttpMethod.Get, null, HttpStatusCode.MethodNotAllowed },
        { "/index.php", HttpMethod.Post, Form(("user", "p-1")), HttpStatusCode.NotFound },
        { "/Fetch.php", HttpMethod.Post, Form(("user", "p-1")), HttpStatusCode.NotFound },
        { "/redirect.php", HttpMethod.Post, new StringContent("{\"user\":\"p-1\"}", Encoding.UTF8, "application/json"), HttpStatusCode.UnsupportedMediaType },
        { "/redirect.php", HttpMethod.Post, Form([.. GoodScore, ("device", new string('d', 5000))]), HttpStatusCode.RequestEntityTooLarge },
        { "/redirect.php", HttpMethod.Post, Form([.. GoodScore, .. Enumerable.Range(0, 12).Select(i => ($"x{i}", "1"))]), HttpStatusCode.BadRequest },
        { "/redirect.php", HttpMethod.Post, WithFile(), HttpStatusCode.BadRequest },
        { "/redirect.php", HttpMethod.Post, new StringContent("user=p-1&score=%%", Encoding.UTF8, "multipart/form-data"), HttpStatusCode.BadRequest },
        { "/redirect.php", HttpMethod.Post, Multipart(ScoreParts()[..^40]), HttpStatusCode.BadRequest },
        { "/redirect.php", HttpMethod.Post, Multipart(ScoreParts().Replace("--b--", "--b\r\nContent-Disposition: form-data")), HttpStatusCode.BadRequest },
        { "/redirect.php", HttpMethod.Post, Multipart(ScoreParts().Replace("name=\"device\"", $"name=\"{new string('k', 33)}\"")), HttpStatusCode.BadRequest },
        { "/redirect.php", HttpMethod.Post, UrlEncoded("user=p%FF1&score=10&device=d&sheep=1&rank=2"), HttpStatusCode.BadRequest },
        { "/redirect.php", HttpMethod.Post, MultipartBytes(ScoreParts().Replace("name=\"user\"\r\n\r\np-1", "name=\"user\"\r\n\r\np-\u00011"), 0x01, 0xFF), HttpStatusCode.BadRequest },
        { "/redirect.php", HttpMethod.Post, MultipartBytes(ScoreParts().Replace("name=\"device\"\r\n\r\nd", "name=\"device\"\r\n\r\n\u0001"), 0x01, 0xC3), HttpStatusCode.BadRequest },
        { "/redirect.php", HttpMethod.Post, UrlEncoded("user=p%C31&score=10&device=d&sheep=1&rank=2"), HttpStatusCode.BadRequest },
        { "/redirect.php", HttpMethod.Post, UrlEncoded("user=p%ZZ1&score=10&device=d&sheep=1&rank=2"), HttpStatusCode.BadRequest },
        { "/redirect.php", HttpMethod.Post, UrlEncoded("user=p-1&score=10&device=d%2&sheep=1&rank=2"), HttpStatusCode.BadRequest },
    };

    /// <summary>
    /// The counterpart of the refusals: the same builders with nothing bent must get "OK". Without
    /// it, a mistake in ScoreParts or UrlEncoded would make the 400 rows pass for no good reason.
    /// </summary>
    [SkippableFact]
    public async Task The_well_formed_versions_of_those_bodies_are_stored()
    {
        using var server = NewServer();

        Assert.Equal("OK", (await server.SendAsync("/redirect.php", Multipart(ScoreParts()))).Text);
        // Uses each kind of escape properly: %C3%A9 is the two UTF-8 bytes of é, + is a space and
        // %25 is a percent sign, so the user becomes "pé 2". The space is accepted here because it
        // stands inside the id.
        Assert.Equal("OK", (await server.SendAsync("/redirect.php", UrlEncoded("user=p%C3%A9+2&score=10&device=d%25&sheep=1&rank=2&secret=a-secret-of-sixteen"))).Text);

        // The standing reads score:sheep:rank, so 10, 1 and 2 from the form give "10:1:2".
        Assert.Equal("10:1:2", await server.ClaimedAsync("p-1"));
        Assert.Equal("10:1:2", await server.ClaimedAsync("p\u00e9 2"));
    }

    /// <summary>A multipart score form written out by hand, with boundary "b", so a test can cut or bend it.</summary>
    private static string ScoreParts() =>
        string.Concat(GoodScore.Select(f => $"--b\r\nContent-Disposition: form-data; name=\"{f.Item1}\"\r\n\r\n{f.Item2}\r\n")) + "--b--\r\n";

    /// <summary>
    /// Wraps a handwritten body without checking it, so that a cut or bent form goes out as it
    /// stands.
    /// </summary>
    private static StringContent Multipart(string body)
    {
        // StringContent labels its text as text/plain at first, so the whole header is replaced
        // next. The boundary "b" has to match the "--b" lines that ScoreParts writes, or even the
        // valid form could not be split into parts.
        var content = new StringContent(body, Encoding.UTF8);
        content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse("multipart/form-data; boundary=b");
        return content;
    }

    /// <summary>A multipart body whose <paramref name="marker"/> byte is replaced by <paramref name="raw"/>, a byte that is not UTF-8 on its own.</summary>
    private static ByteArrayContent MultipartBytes(string body, byte marker, byte raw)
    {
        var content = new ByteArrayContent([.. Encoding.UTF8.GetBytes(body).Select(b => b == marker ? raw : b)]);
        content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse("multipart/form-data; boundary=b");
        return content;
    }

    /// <summary>
    /// Takes the body already escaped. FormUrlEncodedContent would turn each % into %25, and broken
    /// escapes such as %ZZ or a cut-off %2 would arrive as ordinary text.
    /// </summary>
    private static StringContent UrlEncoded(string body) => new(body, Encoding.UTF8, "application/x-www-form-urlencoded");

    [SkippableTheory]
    [MemberData(nameof(BadRequests))]
    public async Task A_request_the_game_never_sends_gets_a_plain_error(string path, HttpMethod method, HttpContent? body, HttpStatusCode status)
    {
        using var server = NewServer();
        using var request = new HttpRequestMessage(method, path) { Content = body };

        // Goes through the client itself, as the method and the body are part of what a row tests.
        using var response = await server.Client.SendAsync(request);
        var answer = await GameServer.ReadAsync(response);

        Assert.Equal(status, answer.Status);
        Assert.Equal("text/plain", answer.ContentType);
        Assert.StartsWith("error: ", answer.Text);
        // Nothing is added beforehand in this test, so the count must be exactly zero.
        Assert.Equal(0, await server.StoredRowsAsync());
    }

    /// <summary>
    /// Escapes its fields correctly and keeps repeated names, so a row built with it fails for its
    /// content and not for its encoding.
    /// </summary>
    private static FormUrlEncodedContent Form(params (string Name, string Value)[] fields) =>
        new(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));

    /// <summary>
    /// The six valid fields plus one file, so the file is the only thing that can get the form
    /// refused.
    /// </summary>
    private static MultipartFormDataContent WithFile()
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in GoodScore)
        {
            form.Add(new StringContent(value), name);
        }
        // The third argument puts a filename in the part's header, and that makes it a file upload
        // instead of a text field.
        form.Add(new ByteArrayContent([1, 2, 3]), "picture", "face.png");
        return form;
    }
}

/// <summary>
/// The test runner creates no abstract class, so the inherited tests run only through a concrete
/// subclass such as this one.
/// </summary>
public sealed class MalformedInputTestsOnSqlite() : MalformedInputTests(StoreKind.Sqlite);

/// <summary>
/// Repeats the same cases on the second store, since the rules for input must not depend on where
/// rows are kept.
/// </summary>
public sealed class MalformedInputTestsOnPostgres() : MalformedInputTests(StoreKind.Postgres);
