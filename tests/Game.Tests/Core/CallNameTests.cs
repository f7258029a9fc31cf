using Dandeh.Game.Core;

namespace Dandeh.Game.Tests.Core;

public class CallNameTests
{
    /// <summary>Rows of the status panel for calls that the game never sends.</summary>
    static readonly string[] RowsWithoutCall =
    [
        "get_wallet", "test_hello", "get_parts_catalog", "get_cars_catalog", "get_price_multiplier", "get_item_links",
        "get_body_parts_catalog", "get_boxes_catalog", "get_keys_catalog", "get_bottles_catalog", "get_shop_config",
    ];

    /// <summary>Calls that get their row only when they are first sent.</summary>
    static readonly string[] CallsWithoutRow = ["get_meeting_room"];

    /// <summary>A call added to one list and not to the other fails here: the server ignores case, and so does the panel.</summary>
    [Fact]
    public void The_status_panel_has_a_row_for_each_call_that_the_game_sends()
    {
        var calls = typeof(RpcNames).GetFields().Where(field => field.IsLiteral)
            .Select(field => ((string)field.GetRawConstantValue()!).ToLowerInvariant()).ToList();
        var rows = NakamaManager.KnownRpcNames.Select(name => name.ToLowerInvariant());

        Assert.Subset(calls.ToHashSet(), CallsWithoutRow.ToHashSet());
        Assert.Equal(calls.Except(CallsWithoutRow).Concat(RowsWithoutCall).Order(), rows.Order());
    }
}
