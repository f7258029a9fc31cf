using Dandeh.Contracts.Meeting;
using Dandeh.Game.Avatar;
using Dandeh.Game.Meeting;
using Dandeh.Game.Scenes.Avatars;
using Dandeh.Server.Rules;

namespace Dandeh.Driver;

/// <summary>A player at the meeting who has an account and a car, and a line to the room in place of a game.</summary>
public sealed class ScriptedGuest : IDisposable
{
    static readonly string[] Models = ["muscle", "classic", "sport", "pickup", "rotary", "hatch", "offroad", "saloon"];

    readonly RoomConnection line;
    int lastNumber = 1;

    public ScriptedGuest(Journey game, string name, string? model, int look = 0)
    {
        game.Prepare(name, player =>
        {
            var looks = AvatarPresets.All.Presets;
            player.WriteText(StorageKeys.Character, AvatarJson.Write(looks[look % looks.Count()]));
            if (model is not null)
                player.Park(1, model);
        });
        var client = new Nakama.Client("http", "127.0.0.1", game.Server.Port, ServerDefaults.ServerKey);
        var session = Journey.Await(Task.Run(() => client.AuthenticateEmailAsync(Journey.EmailOf(name), Journey.Password, create: false)),
            $"the server to sign in the guest {name}");
        line = Journey.Await(RoomConnection.Join("127.0.0.1", game.Server.MeetingPort, session.AuthToken), $"the room to let {name} in");
        Fields = line.Players[line.OwnId!.Value].Fields with { FpenuPercent = 1, RpenuPercent = 1 };
        Show(Fields);
    }

    public PlayerFields Fields { get; private set; }

    /// <summary>Guests who take one spot after the other.</summary>
    public static List<ScriptedGuest> Crowd(Journey game, int count) =>
        [.. Enumerable.Range(1, count).Select(n => new ScriptedGuest(game, $"guest_{n}", Models[n % Models.Length], look: n))];

    /// <summary>Takes on these fields, and stands before the own car, that many metres to its right.</summary>
    public void Show(PlayerFields fields, float aside = 1.2f, float heading = 200) =>
        line.Send(new PlayerState(MOVETEST.SpotOf(fields.pose) + new Vector3(aside, 0, -1.6f), heading, Fields = fields));

    public void Say(onlineCmdContainer command) =>
        line.Send(RoomMessage.AddString, (command with { sender = Fields.username, UniqueId = ++lastNumber }).Seal());

    public void Dispose() => line.Dispose();
}
