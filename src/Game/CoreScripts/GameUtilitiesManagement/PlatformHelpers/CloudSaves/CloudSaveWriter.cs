/*
 * Uploads one saved game in two steps: Commit opens or creates the named game, then commits the
 * bytes to it and leaves the outcome in Status. Both answers are checked against the tag from
 * Begin, so after a Reset or a newer Commit the older one no longer touches Status.
 */
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers.CloudSaves;

public enum CloudSaveCommitStatus
{
    None = 0,
    InProgress = 1,
    Failed = 2,
    Success = 3,
}

/// <summary>Writes one saved game to the cloud: opens or creates it, then commits the bytes.</summary>
public sealed class CloudSaveWriter : CloudSaveTransfer<CloudSaveCommitStatus>
{
    public CloudSaveWriter(PlayGamesConnector connector)
        : base(connector, CloudSaveCommitStatus.InProgress, CloudSaveCommitStatus.Failed)
    {
    }

    public void Commit(string name, byte[] data)
    {
        // Set ahead of the sign-in check, so Name changes even when the commit is refused.
        Name = name;
        if (Begin("Not logged in - can't start to push saved game to cloud", out int mine) is not { } client)
        {
            return;
        }

        Debug.LogWarning("Starting to open existing saved game or creating new one on the cloud");
        client.OpenOrCreate(name, (status, game) =>
        {
            if (!Opened(mine, "OnFileOpenedOrCreatedForCommit", status, game))
            {
                return;
            }

            // The array is held by reference until the open answers, so changes made to it before
            // then reach the commit.
            client.CommitUpdate(game!, data, (commitStatus, _) =>
            {
                if (!IsCurrent(mine))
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
