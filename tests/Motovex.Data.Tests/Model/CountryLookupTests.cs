/*
 * Checks when the game asks a web service for the player's country and which answers it keeps.
 * Each test points CountryLookup at a local ReplyServer before booting a DataGame, since the
 * lookup starts with the game, and then compares the server's request count with the stored player
 * info. A refused answer leaves the country at "us" and the found flag unset.
 */
using System.Net;
using System.Text;
using Motovex.Data.Model.Player;

namespace Motovex.Data.Tests.Model;

public sealed class CountryLookupTests
{
    /// <summary>
    /// Only the first reply is kept, in lower case. The 503 row carries a valid code, so it is the
    /// status alone that rejects it.
    /// </summary>
    [Theory]
    [InlineData(200, """{ "countryCode": "DE", "city": "Kassel" }""", "de", true)]
    [InlineData(200, """{ "countryCode": "Germany" }""", "us", false)]
    [InlineData(200, """{ "status": "fail" }""", "us", false)]
    [InlineData(200, "<html>busy</html>", "us", false)]
    [InlineData(503, """{ "countryCode": "DE" }""", "us", false)]
    public void A_start_asks_the_service_once_and_keeps_only_a_two_letter_answer(int status, string reply, string country, bool found)
    {
        using var folder = new TempFolder();
        using var server = new ReplyServer(status, reply);
        using var game = new DataGame(folder.Path);
        game.Within(() => CountryLookup.Host = server.Host);
        game.Boot();
        // Waiting for the lookup's task makes sure that the reply has been handled before the info
        // is checked.
        Assert.Equal(found, game.Await(game.Within(() => CountryLookup.Latest)));
        Assert.Equal((1, "/json"), (server.Requests, server.LastPath));
        Assert.Equal((country, found), (game.Info.CountryCodePlayer, game.Info.IsGetCountry));
    }

    [Fact]
    public void Without_a_host_nothing_is_asked_and_a_known_country_is_not_asked_again()
    {
        using var folder = new TempFolder();
        using var server = new ReplyServer(200, """{ "countryCode": "FR" }""");
        using (var first = new DataGame(folder.Path).Boot())
        {
            // The first run has no host and so asks nothing. Only the flag is set and saved, so
            // the second run, which has a host, finds the country marked as known while the code
            // is still "us".
            first.Info.IsGetCountry = true;
            first.Within(first.Player.SaveData);
        }
        using var game = new DataGame(folder.Path);
        game.Within(() => CountryLookup.Host = server.Host);
        // The frames give an unwanted request time to reach the server before the count is
        // checked.
        game.Boot().Frames(20);
        Assert.Equal((0, "us"), (server.Requests, game.Info.CountryCodePlayer));
    }

    /// <summary>A plain HTTP server on the loopback that gives every request the same reply.</summary>
    private sealed class ReplyServer : IDisposable
    {
        private readonly HttpListener listener;
        /// <summary>
        /// Raised on the server's task and read on the test's thread, hence Interlocked and
        /// Volatile.
        /// </summary>
        private int requests;

        public ReplyServer(int status, string reply)
        {
            (listener, var url) = Motovex.Tests.LoopbackListener.Start();
            Host = new Uri(url).Authority;
            _ = Task.Run(async () =>
            {
                while (listener.IsListening)
                {
                    HttpListenerContext context;
                    try
                    {
                        context = await listener.GetContextAsync();
                    }
                    catch (Exception)
                    {
                        return;
                    }
                    // The path and count are set before the reply is sent, so they are up to date
                    // once the lookup has its answer.
                    LastPath = context.Request.Url?.AbsolutePath;
                    Interlocked.Increment(ref requests);
                    var body = Encoding.UTF8.GetBytes(reply);
                    context.Response.StatusCode = status;
                    context.Response.ContentType = "application/json";
                    await context.Response.OutputStream.WriteAsync(body);
                    context.Response.Close();
                }
            });
        }

        public string Host { get; }

        public int Requests => Volatile.Read(ref requests);

        public string? LastPath { get; private set; }

        public void Dispose() => listener.Close();
    }
}
