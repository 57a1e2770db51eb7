using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers.CloudSaves;

public enum CloudSaveCommitStatus
{
    None = 0,
    InProgress = 1,
    Failed = 2,
    Success = 3,
}

/// <summary>Writes one saved game to the cloud: opens or creates it, then commits the bytes. Tagged like the reader.</summary>
public sealed class CloudSaveWriter
{
    private readonly PlayGamesConnector connector;
    private int request;

    public CloudSaveWriter(PlayGamesConnector connector)
    {
        this.connector = connector;
    }

    public CloudSaveCommitStatus Status { get; private set; }

    public string Name { get; private set; } = string.Empty;

    public CloudSaveCommitStatus GetStatus() => Status;

    public void Reset()
    {
        request++;
        Status = CloudSaveCommitStatus.None;
    }

    public void Commit(string name, byte[] data)
    {
        request++;
        Status = CloudSaveCommitStatus.None;
        Name = name;
        if (!connector.IsSignedIn || connector.Platform == null)
        {
            Debug.LogWarning("Not logged in - can't start to push saved game to cloud");
            Status = CloudSaveCommitStatus.Failed;
            return;
        }

        int mine = request;
        Status = CloudSaveCommitStatus.InProgress;
        Debug.LogWarning("Starting to open existing saved game or creating new one on the cloud");
        ISavedGamesClient client = connector.Platform.SavedGames;
        client.OpenOrCreate(name, (status, game) =>
        {
            if (mine != request)
            {
                return;
            }

            Debug.LogWarning("OnFileOpenedOrCreatedForCommit");
            Debug.LogWarning("SavedGameRequestStatus is " + status);
            if (status != SavedGameRequestStatus.Success || game == null)
            {
                Status = CloudSaveCommitStatus.Failed;
                return;
            }

            client.CommitUpdate(game, data, (commitStatus, _) =>
            {
                if (mine != request)
                {
                    return;
                }

                Debug.LogWarning("OnCommitUpdateFinish");
                Debug.LogWarning("CommitUpdateRequestStatus is " + commitStatus);
                Status = commitStatus == SavedGameRequestStatus.Success ? CloudSaveCommitStatus.Success : CloudSaveCommitStatus.Failed;
            });
        });
    }
}
