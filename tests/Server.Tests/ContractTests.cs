/*
 * Pins down serialised forms and cipher output by comparing them with fixed texts, so that
 * renaming, reordering or dropping a member fails here first. Each test stands alone and needs no
 * server.
 */
using System.Text.Json.Nodes;

namespace Dandeh.Server.Tests;

/// <summary>The forms that another server, or an older file, relies on.</summary>
public sealed class ContractTests
{
    [Fact]
    public void Request_bodies_keep_their_keys_and_order()
    {
        Assert.Equal("""{"key":"k","tx":"t"}""", Json.Write(new UseKeyRequest("k", "t")));
        // The car appears when it is given, and its key is left out altogether when it isn't, as
        // the line before shows.
        Assert.Equal("""{"key":"k","tx":"t","car":3}""", Json.Write(new UseKeyRequest("k", "t", 3)));
        Assert.Equal("""{"amount":{"currency":"HD","value":-500},"Level":0,"storage":[],"tx":"t"}""",
            Json.Write(new SaveTransactionRequest(new("HD", -500), 0, [], "t")));
    }

    [Theory]
    [InlineData("4", 4, false)]
    [InlineData("""["a","b"]""", 2, true)]
    [InlineData("\"a\"", 0, false)]
    public void The_owned_value_is_a_count_or_a_list(string owned, int count, bool isList)
    {
        // One JSON field has two shapes: 4 gives a count of 4 and no list, a list of two names
        // gives 2 and the list, and a bare string gives 0 and no list.
        var reply = Json.Read<PartShopResponse>($$"""{"owned":{{owned}}}""")!;
        Assert.Equal((count, isList), (reply.OwnedCount, reply.OwnedParts is not null));
    }

    [Fact]
    public void The_profile_is_written_whole_and_in_order()
    {
        var keys = JsonNode.Parse(Json.Write(new savePlayerdata()))!.AsObject().Select(member => member.Key).ToList();
        Assert.Equal(103, keys.Count);
        // Samples positions from first to last, so a member inserted or moved between two of them
        // shifts a later key and fails.
        Assert.Equal(["ssk", "frontAcc", "ecu_preset", "repairpacks", "Reports"], new[] { 0, 29, 53, 89, 102 }.Select(at => keys[at]));
    }

    [Fact]
    public void The_cipher_agrees_with_openssl()
    {
        const string Encrypted = "yGc59YhyEvPOFDoxxKpCFw==";
        Assert.Equal(Encrypted, SimpleAES.EncryptString("سلام dandeh"));
        Assert.Equal("سلام dandeh", SimpleAES.DecryptString(Encrypted));
    }
}
