namespace Dandeh.Game.Garage.Services;

/// <summary>The repair and wash kits in a profile, which are told apart by name.</summary>
public static class OwnedKits
{
    extension(PlayerData profile)
    {
        public int CountKits(string? name) => profile.repairpacks.Count(kit => kit is not null && kit.Name == name);

        /// <summary>Takes one kit of that name off the list, if there is one.</summary>
        public bool removePack(string? name) =>
            profile.repairpacks.Find(kit => kit is not null && kit.Name == name) is { } found && profile.repairpacks.Remove(found);
    }
}
