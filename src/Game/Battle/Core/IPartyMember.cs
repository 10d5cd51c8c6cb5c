namespace Tormhaven.Game;

/// <summary>What the wave transitions do to the hero and each ally together.</summary>
public interface IPartyMember
{
    void ResetAttackGauge();

    /// <summary>Walks on to the next wave.</summary>
    void CharacterPushRightAnim();

    void ResetPosition();
}
