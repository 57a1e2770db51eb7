using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers.CloudSaves;

/// <summary>
/// What the cloud save reader and writer share: the signed-in check, the status, and a tag on each transfer, so an
/// answer that arrives after its transfer was given up or replaced is not taken for a later one.
/// </summary>
public abstract class CloudSaveTransfer<TStatus>
    where TStatus : struct, Enum
{
    private readonly PlayGamesConnector connector;
    private readonly TStatus inProgress;
    private readonly TStatus failed;
    private int request;

    protected CloudSaveTransfer(PlayGamesConnector connector, TStatus inProgress, TStatus failed)
    {
        this.connector = connector;
        this.inProgress = inProgress;
        this.failed = failed;
    }

    public TStatus Status { get; protected set; }

    public string Name { get; protected set; } = string.Empty;

    public TStatus GetStatus() => Status;

    /// <summary>Gives up the transfer under way, if any: its answers are ignored from now on.</summary>
    public virtual void Reset()
    {
        request++;
        Status = default;
    }

    /// <summary>
    /// Starts a new transfer and returns its tag and the client to use, or null (the transfer failed at once) when
    /// nobody is signed in.
    /// </summary>
    protected ISavedGamesClient? Begin(string notSignedInMessage, out int tag)
    {
        Reset();
        tag = request;
        if (!connector.IsSignedIn || connector.Platform == null)
        {
            Debug.LogWarning(notSignedInMessage);
            Status = failed;
            return null;
        }

        Status = inProgress;
        return connector.Platform.SavedGames;
    }

    protected bool IsCurrent(int tag) => tag == request;

    protected void Fail() => Status = failed;

    /// <summary>The answer to an open of the tagged transfer: logged, and a failure or a missing game fails it.</summary>
    protected bool Opened(int tag, string what, SavedGameRequestStatus status, SavedGameMetadata? game)
    {
        if (!IsCurrent(tag))
        {
            return false;
        }

        Debug.LogWarning(what);
        Debug.LogWarning("SavedGameRequestStatus is " + status);
        if (status != SavedGameRequestStatus.Success || game == null)
        {
            Fail();
            return false;
        }

        return true;
    }
}
