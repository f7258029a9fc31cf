namespace Dandeh.Server.Rules;

/// <summary>Forgets what no client can still ask about.</summary>
public sealed class Housekeeping : IFeature
{
    static readonly TimeSpan ReceiptLife = TimeSpan.FromDays(90);

    public void Register(RuleBook rules) => rules.Every(TimeSpan.FromDays(1), world =>
    {
        world.Accounts.ForgetExpiredSessions(world.Now);
        world.Receipts.ForgetOlderThan(ReceiptLife);
    });
}
