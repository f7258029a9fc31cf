using System.Net;
using Nakama;

namespace Dandeh.Server.Tests;

/// <summary>Behind the TLS proxy at <see cref="Proxy"/>, each player counts at the address that the proxy forwards.</summary>
public sealed class ProxyTests : ServerTest
{
    const string Proxy = "127.0.0.5", Email = "sara@example.com";

    protected override ServerOptions Configure(ServerOptions options) => options with { Proxies = [IPAddress.Parse(Proxy)] };

    /// <summary>A player behind the proxy: the proxy appends the address that reached it to whatever the player's game sent.</summary>
    IClient Behind(string? player, Func<string>? sent = null) => player is null ? ClientFrom(Proxy)
        : ClientFrom(Proxy, () => sent is null ? player : $"{sent()}, {player}");

    static Func<string> FreshAddresses()
    {
        var next = 0;
        return () => $"192.0.2.{Interlocked.Increment(ref next)}";
    }

    [Fact]
    public async Task Players_behind_the_proxy_make_accounts_apart_and_a_forged_address_makes_no_more()
    {
        var farm = Behind("203.0.113.7", FreshAddresses());
        Task<ISession> Farm(int number) => farm.AuthenticateEmailAsync($"farm{number}@example.com", ServerTest.Password, $"farm{number}");
        var signUps = await Task.WhenAll(Enumerable.Range(0, 40).Select(number => StatusOf(Farm(number))));
        Assert.Equal((30, 10), (signUps.Count(status => status == 200), signUps.Count(status => status == 429)));

        await Behind("198.51.100.2").AuthenticateEmailAsync(Email, ServerTest.Password, "sara");
        await Behind("2001:db8:1:2::7").AuthenticateEmailAsync("reza@example.com", ServerTest.Password, "reza");
        Assert.Equal(429, await StatusOf(Behind("203.0.113.7").AuthenticateEmailAsync("nima@example.com", ServerTest.Password, "nima")));
    }

    /// <summary>Ten wrong passwords hold the guesser's address back from the account; the owner signs in unless the proxy forwards
    /// the same address, or one of the same IPv6 network of 64 bits. Null is a request without the header.</summary>
    [Theory]
    [InlineData("203.0.113.7", "198.51.100.2", false)]
    [InlineData("2001:db8:1:2::7", "2001:db8:1:3::7", false)]
    [InlineData("198.51.100.2, 203.0.113.7", "198.51.100.2", false)]
    [InlineData("2001:db8:1:2::7", "2001:db8:1:2:ffff::1", true)]
    [InlineData("203.0.113.7", "::ffff:203.0.113.7", true)]
    [InlineData("203.0.113.7:4711", "203.0.113.7", true)]
    [InlineData("[2001:db8::7]:443", "2001:db8::7", true)]
    [InlineData("192.0.2.1, 203.0.113.7", "203.0.113.7", true)]
    [InlineData("203.0.113.7, 127.0.0.5", "203.0.113.7", true)]
    [InlineData("no address", null, true)]
    public async Task A_guesser_behind_the_proxy_holds_back_only_its_own_address(string? guesser, string? owner, bool ownerHeld)
    {
        await Join();
        await Guess(Behind(guesser));
        Assert.Equal(ownerHeld ? 429 : 200, await StatusOf(Behind(owner).AuthenticateEmailAsync(Email, ServerTest.Password, create: false)));
    }

    [Fact]
    public async Task A_forwarded_address_from_anywhere_but_the_proxy_is_ignored()
    {
        await Join();
        await Guess(ClientFrom("127.0.0.3", FreshAddresses()));
        await Guess(ClientFrom("127.0.0.4", () => "203.0.113.7"));
        await Behind("203.0.113.7").AuthenticateEmailAsync(Email, ServerTest.Password, create: false);
    }

    /// <summary>The pictures that the server names lead back the way that the player came: through the TLS proxy when it says so.</summary>
    [Theory]
    [InlineData(Proxy, "https", "https")]
    [InlineData(Proxy, "http, https", "https")]
    [InlineData(Proxy, null, "http")]
    [InlineData(Proxy, "gopher", "http")]
    [InlineData("127.0.0.4", "https", "http")]
    public async Task A_promotions_address_names_the_scheme_that_the_proxy_was_reached_by(string from, string? proto, string scheme)
    {
        var client = ClientFrom(from, forwardedProto: proto);
        var session = await client.AuthenticateEmailAsync(Email, ServerTest.Password, "sara");
        var read = await client.ReadStorageObjectsAsync(session,
            [new StorageObjectId { Collection = SystemData.Collection, Key = SystemData.ImageOf("menuAd"), UserId = "" }]);
        var address = new Uri(Json.Read<serverMessage>(read.Objects.Single().Value)!._data!);
        Assert.Equal(scheme, address.Scheme);
    }

    /// <summary>As many wrong passwords as are allowed, and one more that is refused before its password is looked at.</summary>
    static async Task Guess(IClient guesser)
    {
        for (var guess = 0; guess < 10; guess++)
            Assert.Equal(401, await StatusOf(guesser.AuthenticateEmailAsync(Email, $"password {guess}", create: false)));
        Assert.Equal(429, await StatusOf(guesser.AuthenticateEmailAsync(Email, ServerTest.Password, create: false)));
    }
}
