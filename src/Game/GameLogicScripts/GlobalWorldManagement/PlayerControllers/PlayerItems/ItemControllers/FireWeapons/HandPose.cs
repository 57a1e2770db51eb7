/*
 * Gives weapon code one way to read and move a hands view's local pose, with or without an
 * animator. The getters prefer the animator's rest pose, while the setters write both places.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>Reads and sets a hands view's local pose: its animator's rest pose when it has one, else its transform.</summary>
internal static class HandPose
{
    public static Vector3 GetPosition(BaseHandsController view) => view.Animator?.RestLocalPosition ?? view.Transform.LocalPosition;

    public static Quaternion GetRotation(BaseHandsController view) => view.Animator?.RestLocalRotation ?? view.Transform.LocalRotation;

    /// <summary>
    /// The transform is written even when an animator exists, so both hold the same pose after a
    /// set.
    /// </summary>
    public static void SetPosition(BaseHandsController view, Vector3 position)
    {
        if (view.Animator != null)
        {
            view.Animator.RestLocalPosition = position;
        }

        view.Transform.LocalPosition = position;
    }

    public static void SetRotation(BaseHandsController view, Quaternion rotation)
    {
        if (view.Animator != null)
        {
            view.Animator.RestLocalRotation = rotation;
        }

        view.Transform.LocalRotation = rotation;
    }
}
