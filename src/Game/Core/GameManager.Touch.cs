using Tormhaven.Platform;
using Tormhaven.Platform.Physics;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

// The one tap debounce behind nearly every button, and picking an enemy as the party's target by tapping it.
public sealed partial class GameManager
{
    public const float fDefaultTouchCoolDown = 0.3f;

    readonly List<Collider> listTappedColliders = [];
    Func<System.Numerics.Vector2, System.Numerics.Vector2>? screenToWorld;
    WorldCamera? worldCamera;

    /// <summary>True when a tap may act. While input is locked every attempt restarts the cool-down.</summary>
    public bool CheckCanTouch(float fCoolDown)
    {
        float c = fTouchCoolDown;
        if (c <= 0f) fTouchCoolDown = fCoolDown;
        if (bIsCanManipulate) return c <= 0f;
        fTouchCoolDown = fCoolDown;
        return false;
    }

    /// <summary>Ends a running cool-down: the tutorial's highlighted button acts for the real one, which must not refuse it.</summary>
    public void ClearTouchCoolDown() => fTouchCoolDown = 0f;

    protected override void FixedUpdate()
    {
        if (fTouchCoolDown > 0f) fTouchCoolDown -= Clock.FixedUnscaledDeltaTime;
    }

    protected override void Update()
    {
        // With the clock stopped no fixed step runs; the cool-down still counts down in real time so that
        // the buttons of a paused game answer.
        if (Clock.TimeScale <= 0f && fTouchCoolDown > 0f) fTouchCoolDown -= Clock.UnscaledDeltaTime;
        // While the tutorial's blocker stands, a tap on the battle field only reads the dialog on.
        if (bIsBattleStart && tutorialManager is not { IsBlocking: true }) CheckEnemyTap();
    }

    // Read once per frame rather than per fixed step, so a tap is never lost in a frame that holds no fixed step.
    void CheckEnemyTap()
    {
        var events = Scene.Input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].Kind != InputKind.PointerDown) continue;
            TapWorldAt(events[i].Position);
            return;
        }
    }

    void TapWorldAt(System.Numerics.Vector2 screenPoint)
    {
        worldCamera ??= Scene.Root.GetComponentInChildren<WorldCamera>();
        if (worldCamera == null) return;
        screenToWorld ??= worldCamera.ScreenToWorld;
        if (PhysicsSystem.Of(Scene).RaycastFromScreen(screenPoint, screenToWorld, listTappedColliders) == 0) return;
        var collider = listTappedColliders[0];
        DevLog.Info(collider.Name);
        if (collider.Node.Parent?.GetComponent<IEnemyTarget>() is { bIsDead: false } enemy) mainUIController?.SetTarget(enemy);
    }
}
