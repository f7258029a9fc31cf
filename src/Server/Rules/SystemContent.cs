using Dandeh.Server.Api;

namespace Dandeh.Server.Rules;

/// <summary>Seeds the server's own objects: versions, testers, the ping, the daily message and the promotions.</summary>
public sealed class SystemContent : IFeature
{
    static readonly string Build = typeof(SystemContent).Assembly.GetName().Version!.ToString(3);

    sealed record Settings(string DailyMessage);

    public void Register(RuleBook rules)
    {
        var settings = rules.Tunables<Settings>("system");
        rules.OnStart(AdmitThisBuild);
        rules.OnStart(world =>
        {
            Seed(world, SystemData.Testers, new testers { testerNames = [] });
            Seed(world, SystemData.Ping, new pongClass { pong = "pong" });
            Seed(world, SystemData.DailyMessage, new serverMessage { _data = settings.DailyMessage });
            foreach (var name in Promotions.Names)
            {
                Seed(world, SystemData.ImageOf(name), new serverMessage { _data = Promotions.AddressOf(name) });
                Seed(world, SystemData.LinkOf(name), new serverMessage { _data = Promotions.AddressOf(name) });
            }
        });
    }

    /// <summary>Once per build, so that an update admits its own game and the operator's later choice stands.</summary>
    static void AdmitThisBuild(World world)
    {
        var builds = world.Table<string>("builds");
        if (builds.Find(Build) is not null)
            return;
        world.SetVersions(Build, previous: builds.All().LastOrDefault());
        builds.Put(Build, Build);
    }

    static void Seed<T>(World world, string key, T record) where T : class
    {
        if (world.GetSystemData<T>(key) is null)
            world.SetSystemData(key, record);
    }
}
