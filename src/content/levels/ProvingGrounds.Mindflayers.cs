namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const float MindflayerVaultDepth = 60f;

    /// <summary>
    /// Beyond the Sentry post: a tall vault where a Mindflayer hangs over a raised dais at the far end. Heavy
    /// pillars down both sides let the player break its sight, so that it teleports to find them, and a low
    /// gallery along the back puts a ceiling over part of the floor for its teleports to measure.
    /// </summary>
    static void MindflayerVault(Level level, Room range)
    {
        var vault = NorthBay(level, range, "Mindflayer vault", MindflayerVaultDepth, 28f, 20f);
        var back = MindflayerVaultDepth / 2f;
        vault.Pillar(new Vector3(-12f, 0f, -10f), 28f, solid: true).Pillar(new Vector3(12f, 0f, -10f), 28f, solid: true)
            .Pillar(new Vector3(-12f, 0f, 8f), 28f, solid: true).Pillar(new Vector3(12f, 0f, 8f), 28f, solid: true)
            .Platform(new Vector3(0f, 1f, back - 8f), new Vector3(18f, 2f, 10f))
            .Platform(new Vector3(0f, 10.5f, back - 2f), new Vector3(40f, 1f, 4f))
            .Lamp(new Vector3(0f, 16f, back - 10f), VaultLight, 34f, 1.8f);
        var flayers = EnemyBaySleepers(vault, "Mindflayer vault enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        EnemyBayPlace(EnemyTemplates.Mindflayer, vault, new Vector3(0f, 7f, back - 10f), flayers);
        EnemyBayShot(level, vault, new Vector3(-5f, 5f, -back + 6f), new Vector3(0f, 7f, back - 10f));
    }

    static readonly Color VaultLight = new(0.8f, 0.7f, 1f);
}
