/*
 * Answers the server-time query from the world's clock, giving one instant as Unix seconds and as
 * sortable UTC text without a zone suffix.
 */
namespace Dandeh.Server.Rules;

/// <summary>Tells clients the server's time.</summary>
public sealed class ServerTime : IFeature
{
    public void Register(RuleBook rules) => rules.Query<EmptyRequest>(RpcNames.GetServerTime, (player, _) => new ServerTimeResponse
    {
        status = "success",
        timestamp = player.World.Now.ToUnixTimeSeconds(),
        datetime = player.World.Now.UtcDateTime.ToString("s"),
        message = "UTC",
    });
}
