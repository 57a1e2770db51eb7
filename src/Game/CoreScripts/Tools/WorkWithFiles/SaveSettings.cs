using System.Text;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>
/// The secrets of the save entries: one password per kind of entry, the key-derivation salt and the IV. Stored
/// entries can only be read back with the values they were written with, so they are fixed for a build; each can
/// be overridden from the environment. The values are handed to the cipher only and never logged or shown.
/// </summary>
internal sealed class SaveSettings
{
    public const int WorldPasswordLength = 8;
    public const int InboxPasswordLength = 16;
    public const int MoneyPasswordLength = 16;
    public const int MigrationPasswordLength = 16;
    public const int SoftCoinPasswordLength = 3;
    public const int LegacyUserDataPasswordLength = 15;
    public const int LegacyPayloadPasswordLength = 15;
    public const int LegacyInboxPasswordLength = 16;

    /// <summary>Salt and IV are 16 ASCII characters, so their UTF-8 bytes are one AES block.</summary>
    public const int SaltLength = 16;
    public const int IvLength = 16;

    public const string WorldPasswordVariable = "DRIFTISLE_SAVE_WORLD_PASSWORD";
    public const string InboxPasswordVariable = "DRIFTISLE_SAVE_INBOX_PASSWORD";
    public const string MoneyPasswordVariable = "DRIFTISLE_SAVE_MONEY_PASSWORD";
    public const string MigrationPasswordVariable = "DRIFTISLE_SAVE_MIGRATION_PASSWORD";
    public const string SoftCoinPasswordVariable = "DRIFTISLE_SAVE_SOFT_COIN_PASSWORD";
    public const string LegacyUserDataPasswordVariable = "DRIFTISLE_LEGACY_USER_DATA_PASSWORD";
    public const string LegacyPayloadPasswordVariable = "DRIFTISLE_LEGACY_PAYLOAD_PASSWORD";
    public const string LegacyInboxPasswordVariable = "DRIFTISLE_LEGACY_INBOX_PASSWORD";
    public const string SaltVariable = "DRIFTISLE_SAVE_SALT";
    public const string IvVariable = "DRIFTISLE_SAVE_IV";

    private static readonly Lazy<SaveSettings> FromProcess = new(() => FromEnvironment(Environment.GetEnvironmentVariable));

    private readonly byte[] salt;
    private readonly byte[] iv;

    private SaveSettings(Func<string, string?> environment)
    {
        WorldPassword = Pick(environment, WorldPasswordVariable, WorldPasswordLength, false, DefaultWorld);
        InboxPassword = Pick(environment, InboxPasswordVariable, InboxPasswordLength, false, DefaultInbox);
        MoneyPassword = Pick(environment, MoneyPasswordVariable, MoneyPasswordLength, false, DefaultMoney);
        MigrationPassword = Pick(environment, MigrationPasswordVariable, MigrationPasswordLength, false, DefaultMigration);
        SoftCoinPassword = Pick(environment, SoftCoinPasswordVariable, SoftCoinPasswordLength, false, DefaultSoftCoin);
        LegacyUserDataPassword = Pick(environment, LegacyUserDataPasswordVariable, LegacyUserDataPasswordLength, false, DefaultLegacyUserData);
        LegacyPayloadPassword = Pick(environment, LegacyPayloadPasswordVariable, LegacyPayloadPasswordLength, false, DefaultLegacyPayload);
        LegacyInboxPassword = Pick(environment, LegacyInboxPasswordVariable, LegacyInboxPasswordLength, false, DefaultLegacyInbox);
        salt = Encoding.UTF8.GetBytes(Pick(environment, SaltVariable, SaltLength, true, DefaultSalt));
        iv = Encoding.UTF8.GetBytes(Pick(environment, IvVariable, IvLength, true, DefaultIv));
    }

    /// <summary>The settings of this process, read once.</summary>
    public static SaveSettings Current => FromProcess.Value;

    /// <summary>World save slots, their metadata entries and the old "WorldData" entry.</summary>
    public string WorldPassword { get; }

    public string InboxPassword { get; }

    public string MoneyPassword { get; }

    public string MigrationPassword { get; }

    public string SoftCoinPassword { get; }

    /// <summary>The earlier version's preference values: "SaveUserData", its "SaveData" payload, "PlayerInboxSave".</summary>
    public string LegacyUserDataPassword { get; }

    public string LegacyPayloadPassword { get; }

    public string LegacyInboxPassword { get; }

    /// <summary>The achievements' and ratings' preference values, kept under the password the old payload used.</summary>
    public string SocialPassword => LegacyPayloadPassword;

    public ReadOnlySpan<byte> Salt => salt;

    public ReadOnlySpan<byte> Iv => iv;

    // The built-in values are kept masked so that they do not stand in the program as plain text.
    private static ReadOnlySpan<byte> Mask => [0x18, 0x96, 0xCF, 0x94, 0x9F, 0x84, 0xDE, 0x18, 0x41, 0x0F, 0x3E, 0x3B, 0xBC, 0x33, 0x27, 0x65];

    private static ReadOnlySpan<byte> DefaultWorld => [0x52, 0xC0, 0xFE, 0xD3, 0xD6, 0xC3, 0x86, 0x4A];

    private static ReadOnlySpan<byte> DefaultInbox => [0x6B, 0xA3, 0x82, 0xA0, 0xD7, 0xE5, 0xE6, 0x4F, 0x16, 0x4B, 0x76, 0x72, 0xF1, 0x45, 0x13, 0x10];

    private static ReadOnlySpan<byte> DefaultMoney => [0x49, 0xD8, 0x9D, 0xC5, 0xCC, 0xC8, 0xB4, 0x7E, 0x04, 0x6D, 0x53, 0x7C, 0xCA, 0x0B, 0x73, 0x2F];

    private static ReadOnlySpan<byte> DefaultMigration => [0x77, 0xA2, 0xF9, 0xD8, 0xE6, 0xB7, 0xE8, 0x55, 0x0A, 0x6B, 0x7B, 0x4C, 0x8F, 0x61, 0x43, 0x17];

    private static ReadOnlySpan<byte> DefaultSoftCoin => [0x20, 0xD5, 0xF6];

    private static ReadOnlySpan<byte> DefaultLegacyUserData => [0x4D, 0xFB, 0x84, 0xA6, 0xD5, 0xB5, 0x8D, 0x68, 0x13, 0x64, 0x0A, 0x63, 0xE8, 0x77, 0x6D];

    private static ReadOnlySpan<byte> DefaultLegacyPayload => [0x28, 0xFB, 0x86, 0xF3, 0xF0, 0xF2, 0x87, 0x52, 0x70, 0x57, 0x73, 0x7F, 0xCB, 0x65, 0x77];

    private static ReadOnlySpan<byte> DefaultLegacyInbox => [0x69, 0xE0, 0xF8, 0xC0, 0xDD, 0xD4, 0xAD, 0x49, 0x05, 0x59, 0x0E, 0x0C, 0x8A, 0x71, 0x50, 0x12];

    private static ReadOnlySpan<byte> DefaultSalt => [0x55, 0xFC, 0xFD, 0xD5, 0xEE, 0xF4, 0xE7, 0x4B, 0x0F, 0x7D, 0x56, 0x4B, 0x84, 0x5D, 0x63, 0x08];

    private static ReadOnlySpan<byte> DefaultIv => [0x5B, 0xF9, 0xA3, 0xE2, 0xDA, 0xC2, 0xE6, 0x5A, 0x33, 0x7D, 0x53, 0x6D, 0x89, 0x65, 0x6B, 0x09];

    /// <summary>The settings with the given environment's overrides; a malformed override is refused with a warning.</summary>
    internal static SaveSettings FromEnvironment(Func<string, string?> environment) => new(environment);

    /// <summary>Never shows a value.</summary>
    public override string ToString() => nameof(SaveSettings);

    private static string Pick(Func<string, string?> environment, string variable, int length, bool asciiOnly, ReadOnlySpan<byte> masked)
    {
        string? overridden = environment(variable);
        if (!string.IsNullOrEmpty(overridden))
        {
            if (overridden.Length == length && (!asciiOnly || overridden.All(char.IsAscii)))
            {
                return overridden;
            }

            // Name the variable and the rule, never the value.
            Debug.LogWarning(variable + " must be " + length + (asciiOnly ? " ASCII" : string.Empty) + " characters; the built-in value is used.");
        }

        return Unmask(masked);
    }

    private static string Unmask(ReadOnlySpan<byte> masked)
    {
        Span<byte> bytes = stackalloc byte[masked.Length];
        for (int i = 0; i < masked.Length; i++)
        {
            bytes[i] = (byte)(masked[i] ^ Mask[i % Mask.Length]);
        }

        return Encoding.UTF8.GetString(bytes);
    }
}
