using Driftisle.ContentPacker;
using Driftisle.Platform;

// Usage: --data <folder> --archive <file> --key <file>; the password comes from the environment so that it never
// appears on a command line or in the build log.
const string PasswordVariable = "DRIFTISLE_PACK_PASSWORD";

string? data = null;
string? archive = null;
string? key = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--data": data = args[i + 1]; break;
        case "--archive": archive = args[i + 1]; break;
        case "--key": key = args[i + 1]; break;
        default: return Fail("unknown option '" + args[i] + "'.");
    }
}

if (data == null || archive == null || key == null || args.Length % 2 != 0)
{
    return Fail("usage: --data <folder> --archive <file> --key <file>, password in " + PasswordVariable + ".");
}

string? password = Environment.GetEnvironmentVariable(PasswordVariable);
if (!ArchivePasswordCodec.IsWellFormed(password))
{
    return Fail(PasswordVariable + " must hold 16 ASCII letters or digits (the DriftisleDataPassword build setting).");
}

if (!Directory.Exists(data))
{
    return Fail("data folder '" + data + "' does not exist.");
}

try
{
    DataPacker.Pack(DataPacker.FindTables(data), password, archive, key);
}
catch (IOException e)
{
    return Fail(e.Message);
}
catch (UnauthorizedAccessException e)
{
    return Fail(e.Message);
}

return 0;

// The canonical form lets the build report the line as an error.
static int Fail(string message)
{
    Console.Error.WriteLine("ContentPacker : error : " + message);
    return 1;
}
