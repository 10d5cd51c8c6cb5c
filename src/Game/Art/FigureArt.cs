/*
 * Paints one battle figure per call from simple shapes, keeping no state, so the animation depends
 * only on the pose and time passed in. Paint derives a height h and a foot point, draws the
 * shadow, pushes a transform for facing and pose, then calls one body method and WeaponOf before
 * popping it. Those methods draw a right-facing figure, with offsets as fractions of h from the
 * foot and negative y going up. Later shapes cover earlier ones, so the order of the draw calls
 * matters.
 */
using System.Numerics;
using Tormhaven.Platform.Drawing;
using static Tormhaven.Game.Art.Shapes;

namespace Tormhaven.Game.Art;

/// <summary>
/// Draws a battle figure standing on the bottom centre of a rectangle: a shadow, the body of its build,
/// its weapon, and a pose that moves with time (idle bob, walking legs, attack lunge, fallen when dead).
/// </summary>
public static class FigureArt
{
    /// <summary>
    /// For the attack pose, time has to count from the start of the blow, because the lunge and
    /// swing run once and then rest; the other movements repeat.
    /// </summary>
    public static void Paint(IRenderer g, RectF r, in FigureLook look, Pose pose, float time, bool facingLeft, Color tint)
    {
        // The width limits the height in narrow rectangles: 100 by 200 gives min(200, 140) = 140
        // at size 1. The clamp caps very large looks, yet any size above 1 can still reach outside
        // the rectangle.
        float h = MathF.Min(r.Height, r.Width * 1.4f) * Math.Clamp(look.Size, 0.3f, 2f);
        var foot = new Vector2(r.Center.X, r.Bottom);
        float alpha = tint.Alpha * (pose == Pose.Dead ? 0.55f : 1f);
        // The tint's own alpha is divided out again, leaving just the pose factor of 1 or 0.55 to
        // multiply in. The floor of 0.001 prevents 0/0 when the tint is fully transparent.
        var body = Tint(look.Body, tint).MultiplyAlpha(alpha / MathF.Max(tint.Alpha, 0.001f));
        var accent = Tint(look.Accent, tint).MultiplyAlpha(alpha / MathF.Max(tint.Alpha, 0.001f));

        // Drawn before the transform is pushed, so the shadow stays at the foot point while the
        // figure lunges or falls.
        g.FillCircle(foot, h * 0.22f, new Color(0, 0, 0, (byte)(70 * alpha)));
        var m = Matrix3x2.Identity;
        if (facingLeft) m = Matrix3x2.CreateScale(-1f, 1f, foot);
        // Matrix3x2 applies the left factor first, so the pose acts on the right-facing figure and
        // the mirror follows: a lunge towards +x becomes one towards -x when facing left. The
        // quarter turn changes sign with the facing and the mirror reverses it again, so a fallen
        // body lies towards +x either way. The lunge peaks at time 0.175 (pi/18) and is over by
        // 0.349 (pi/9).
        if (pose == Pose.Dead) m = Matrix3x2.CreateRotation(MathF.PI / 2f * (facingLeft ? -1f : 1f), foot) * m;
        else if (pose == Pose.Attack) m = Matrix3x2.CreateTranslation(h * 0.18f * MathF.Sin(MathF.Min(time * 9f, MathF.PI)), 0f) * m;
        g.PushTransform(m);
        // Only the biped receives bob; step runs from -1 to 1 and is zero outside Walk, which
        // leaves legs at rest. Flyer gets the raw time instead, so its wings follow time in any
        // pose.
        float bob = pose == Pose.Idle ? MathF.Sin(time * 3f) * h * 0.015f : 0f;
        float step = pose == Pose.Walk ? MathF.Sin(time * 10f) : 0f;
        switch (look.Shape)
        {
            case BodyShape.Beast: Beast(g, foot, h, body, accent, step); break;
            case BodyShape.Flyer: Flyer(g, foot, h, body, accent, time); break;
            case BodyShape.Crawler: Crawler(g, foot, h, body, accent, step); break;
            default: Biped(g, foot, h, look, body, accent, bob, step); break;
        }
        // Comes after the body and inside the same transform, so the weapon lies in front and is
        // mirrored, moved and toppled along with it.
        WeaponOf(g, foot, h, look.Weapon, pose, time, accent);
        g.PopTransform();
    }

    static void Biped(IRenderer g, Vector2 foot, float h, in FigureLook look, Color body, Color accent, float bob, float step)
    {
        bool bones = look.Shape == BodyShape.Skeleton;
        float wide = look.Shape switch { BodyShape.Brute => 1.35f, BodyShape.Construct => 1.55f, _ => 1f };
        float legW = h * (bones ? 0.05f : 0.085f) * wide;
        // Bob shifts the hip and what hangs on it, while the feet stay planted and the legs
        // stretch to fit.
        var hip = foot + new Vector2(0, -h * 0.36f + bob);
        Stick(g, hip + new Vector2(-h * 0.07f * wide, 0), foot + new Vector2(-h * 0.09f * wide + step * h * 0.06f, -legW / 2), legW, Palette.Darker(body, 0.25f));
        Stick(g, hip + new Vector2(h * 0.07f * wide, 0), foot + new Vector2(h * 0.09f * wide - step * h * 0.06f, -legW / 2), legW, Palette.Darker(body, 0.25f));
        // Sits between legs and torso in the order, so the torso hides the cape's inner part.
        if (look.Cape) g.FillTriangle(hip + new Vector2(-h * 0.2f, h * 0.05f), hip + new Vector2(-h * 0.1f, -h * 0.32f), hip + new Vector2(h * 0.05f, -h * 0.3f), accent);
        // The torso is 0.38h tall but starts 0.34h above the hip, so it overlaps the leg tops by
        // 0.04h and hides the joints.
        var torso = new RectF(hip.X - h * 0.14f * wide, hip.Y - h * 0.34f, h * 0.28f * wide, h * 0.38f);
        if (bones)
        {
            g.FillRoundedRect(new RectF(torso.Center.X - h * 0.025f, torso.Y, h * 0.05f, torso.Height), h * 0.02f, body);
            for (int i = 0; i < 3; i++)
                g.FillRoundedRect(new RectF(torso.X + h * 0.03f, torso.Y + h * (0.06f + i * 0.09f), torso.Width - h * 0.06f, h * 0.04f), h * 0.02f, body);
        }
        else
        {
            g.FillRoundedRect(torso, h * 0.08f, body);
            g.FillRoundedRect(new RectF(torso.X, torso.Bottom - h * 0.1f, torso.Width, h * 0.06f), h * 0.02f, accent);
        }
        float headR = h * (look.Shape == BodyShape.Construct ? 0.1f : 0.13f);
        // For a humanoid without bob the head centre is 0.36h + 0.34h + 0.104h = 0.804h above the
        // foot. The crown then reaches 0.934h, and horn tips 1.025h, slightly more than the
        // nominal height.
        var head = new Vector2(hip.X + h * 0.02f, torso.Y - headR * 0.8f);
        if (look.Shape == BodyShape.Construct) g.FillRoundedRect(RectF.FromCenter(head, new Vector2(headR * 2.2f)), headR * 0.3f, Palette.Lighter(body, 0.1f));
        else g.FillCircle(head, headR, Palette.Lighter(body, bones ? 0.3f : 0.1f));
        var eye = Palette.Lighter(accent, 0.6f);
        g.FillCircle(head + new Vector2(headR * 0.35f, -headR * 0.1f), headR * 0.18f, bones ? Palette.Backdrop : eye);
        g.FillCircle(head + new Vector2(headR * 0.75f, -headR * 0.1f), headR * 0.14f, bones ? Palette.Backdrop : eye);
        if (look.Horns)
        {
            g.FillTriangle(head + new Vector2(-headR * 0.7f, -headR * 0.5f), head + new Vector2(-headR * 0.2f, -headR * 0.8f), head + new Vector2(-headR * 0.6f, -headR * 1.7f), accent);
            g.FillTriangle(head + new Vector2(headR * 0.2f, -headR * 0.8f), head + new Vector2(headR * 0.7f, -headR * 0.5f), head + new Vector2(headR * 0.6f, -headR * 1.7f), accent);
        }
        // At normal width the arm ends at (0.24h, -0.50h) from the foot, close to the fixed hand
        // point in WeaponOf; move one and the other has to follow.
        var shoulder = new Vector2(torso.Right - h * 0.02f, torso.Y + h * 0.08f);
        Stick(g, shoulder, shoulder + new Vector2(h * 0.12f, h * 0.12f), legW * 0.85f, body);
    }

    static void Beast(IRenderer g, Vector2 foot, float h, Color body, Color accent, float step)
    {
        // The back spans -0.32h to 0.30h around the foot and is drawn after the legs, covering
        // their upper 0.04h.
        var back = new RectF(foot.X - h * 0.32f, foot.Y - h * 0.46f, h * 0.62f, h * 0.26f);
        float legW = h * 0.08f;
        for (int i = 0; i < 4; i++)
        {
            float x = back.X + h * (0.08f + i * 0.15f);
            // Neighbouring legs swing in opposite directions, and the odd ones are shaded darker
            // to tell the pairs apart.
            float swing = (i % 2 == 0 ? step : -step) * h * 0.05f;
            Stick(g, new Vector2(x, back.Bottom - h * 0.04f), new Vector2(x + swing, foot.Y - legW / 2), legW, Palette.Darker(body, i % 2 == 0 ? 0.1f : 0.3f));
        }
        g.FillRoundedRect(back, h * 0.12f, body);
        var head = new Vector2(back.Right + h * 0.02f, back.Y + h * 0.02f);
        g.FillCircle(head, h * 0.13f, Palette.Lighter(body, 0.08f));
        g.FillTriangle(head + new Vector2(h * 0.06f, -h * 0.02f), head + new Vector2(h * 0.22f, h * 0.04f), head + new Vector2(h * 0.06f, h * 0.1f), Palette.Lighter(body, 0.08f));
        g.FillTriangle(head + new Vector2(-h * 0.08f, -h * 0.08f), head + new Vector2(0, -h * 0.1f), head + new Vector2(-h * 0.06f, -h * 0.24f), accent);
        g.FillCircle(head + new Vector2(h * 0.05f, -h * 0.03f), h * 0.025f, Palette.Lighter(accent, 0.7f));
        g.FillTriangle(new Vector2(back.X + h * 0.04f, back.Y + h * 0.06f), new Vector2(back.X - h * 0.18f, back.Y - h * 0.08f), new Vector2(back.X + h * 0.04f, back.Y + h * 0.14f), accent);
    }

    static void Flyer(IRenderer g, Vector2 foot, float h, Color body, Color accent, float time)
    {
        var c = foot + new Vector2(0, -h * 0.6f + MathF.Sin(time * 4f) * h * 0.04f);
        // Subtracted from both wing tips, so they beat together, between 0.02h and 0.26h above the
        // body's centre.
        float flap = MathF.Sin(time * 14f) * h * 0.12f;
        g.FillTriangle(c, c + new Vector2(-h * 0.42f, -h * 0.14f - flap), c + new Vector2(-h * 0.2f, h * 0.12f), accent);
        g.FillTriangle(c, c + new Vector2(h * 0.42f, -h * 0.14f - flap), c + new Vector2(h * 0.2f, h * 0.12f), accent);
        g.FillCircle(c, h * 0.16f, body);
        g.FillTriangle(c + new Vector2(-h * 0.12f, -h * 0.1f), c + new Vector2(-h * 0.04f, -h * 0.14f), c + new Vector2(-h * 0.1f, -h * 0.26f), body);
        g.FillTriangle(c + new Vector2(h * 0.04f, -h * 0.14f), c + new Vector2(h * 0.12f, -h * 0.1f), c + new Vector2(h * 0.1f, -h * 0.26f), body);
        g.FillCircle(c + new Vector2(h * 0.06f, -h * 0.03f), h * 0.03f, Palette.Lighter(accent, 0.7f));
    }

    static void Crawler(IRenderer g, Vector2 foot, float h, Color body, Color accent, float step)
    {
        var c = foot + new Vector2(0, -h * 0.22f);
        for (int i = 0; i < 4; i++)
        {
            float dx = h * (0.08f + i * 0.07f);
            // Lift alternates from leg to leg and has the opposite sign on the other side, so the
            // two legs of a pair never rise together.
            float lift = (i % 2 == 0 ? step : -step) * h * 0.03f;
            Stick(g, c + new Vector2(-dx * 0.5f, 0), c + new Vector2(-dx - h * 0.1f, h * 0.2f + lift), h * 0.03f, Palette.Darker(body, 0.3f));
            Stick(g, c + new Vector2(dx * 0.5f, 0), c + new Vector2(dx + h * 0.1f, h * 0.2f - lift), h * 0.03f, Palette.Darker(body, 0.3f));
        }
        g.FillCircle(c + new Vector2(-h * 0.08f, -h * 0.04f), h * 0.17f, body);
        g.FillCircle(c + new Vector2(h * 0.14f, 0), h * 0.1f, Palette.Lighter(body, 0.1f));
        for (int i = 0; i < 3; i++) g.FillCircle(c + new Vector2(h * (0.14f + i * 0.04f), -h * 0.03f), h * 0.018f, Palette.Lighter(accent, 0.6f));
        g.FillCircle(c + new Vector2(-h * 0.1f, -h * 0.1f), h * 0.06f, accent);
    }

    static void WeaponOf(IRenderer g, Vector2 foot, float h, Weapon weapon, Pose pose, float time, Color accent)
    {
        if (weapon == Weapon.None) return;
        // One hand point serves all body shapes and ignores the idle bob.
        var hand = foot + new Vector2(h * 0.22f, -h * 0.52f);
        // Same curve as the lunge in Paint, so the blow and the step forward peak together;
        // changing the 9 in one place would separate them.
        float swing = pose == Pose.Attack ? MathF.Sin(MathF.Min(time * 9f, MathF.PI)) * 1.4f : 0f;
        // Metal and wood have fixed colours and borrow the accent's alpha, so they fade with a
        // transparent or dead figure.
        var metal = new Color(214, 220, 232, accent.A);
        var wood = new Color(136, 94, 56, accent.A);
        Vector2 Dir(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
        // Angles grow clockwise on screen. At rest the weapon leans 0.5 radians forward from
        // upright; at full swing it leans 1.9, about 0.33 past horizontal. Bow, staff and claws do
        // not use this angle and move only with the lunge.
        float up = -MathF.PI / 2f + 0.5f + swing;
        switch (weapon)
        {
            case Weapon.Sword:
            case Weapon.TwinSwords:
                Stick(g, hand, hand + Dir(up) * h * 0.42f, h * 0.045f, metal);
                Stick(g, hand + Dir(up + MathF.PI / 2f) * h * 0.06f, hand - Dir(up + MathF.PI / 2f) * h * 0.06f, h * 0.03f, accent);
                // The second sword starts 0.3h behind the hand and is turned back by 0.9 radians,
                // so at rest it leans 0.4 backwards and the blades form a V.
                if (weapon == Weapon.TwinSwords) Stick(g, hand - new Vector2(h * 0.3f, 0), hand - new Vector2(h * 0.3f, 0) + Dir(up - 0.9f) * h * 0.36f, h * 0.04f, metal);
                break;
            case Weapon.Axe:
            case Weapon.Mace:
                Stick(g, hand + Dir(up) * -h * 0.08f, hand + Dir(up) * h * 0.36f, h * 0.04f, wood);
                var top = hand + Dir(up) * h * 0.34f;
                if (weapon == Weapon.Mace) g.FillCircle(top, h * 0.08f, metal);
                else g.FillTriangle(top, top + Dir(up + 1.6f) * h * 0.16f + Dir(up) * -h * 0.1f, top + Dir(up + 1.6f) * h * 0.16f + Dir(up) * h * 0.08f, metal);
                break;
            case Weapon.Spear:
            case Weapon.Scythe:
                Stick(g, hand + Dir(up) * -h * 0.25f, hand + Dir(up) * h * 0.5f, h * 0.035f, wood);
                var tip = hand + Dir(up) * h * 0.5f;
                if (weapon == Weapon.Spear) g.FillTriangle(tip + Dir(up + 1.57f) * h * 0.04f, tip - Dir(up + 1.57f) * h * 0.04f, tip + Dir(up) * h * 0.14f, metal);
                else g.FillTriangle(tip, tip + Dir(up - 1.9f) * h * 0.3f, tip + Dir(up - 1.3f) * h * 0.08f, metal);
                break;
            case Weapon.Bow:
                g.StrokeCircle(hand + new Vector2(h * 0.02f, 0), h * 0.2f, h * 0.03f, wood);
                // The string is a chord 0.07h left of the circle's centre, where the half height
                // is sqrt(0.2² - 0.07²) = 0.187h, so ends at 0.19h meet the bow.
                g.DrawLine(hand + new Vector2(-h * 0.05f, -h * 0.19f), hand + new Vector2(-h * 0.05f, h * 0.19f), h * 0.01f, metal);
                break;
            case Weapon.Staff:
                Stick(g, hand + new Vector2(0, h * 0.3f), hand + new Vector2(0, -h * 0.3f), h * 0.035f, wood);
                g.FillCircle(hand + new Vector2(0, -h * 0.32f), h * 0.06f, Palette.Lighter(accent, 0.4f));
                break;
            case Weapon.Claws:
                for (int i = -1; i <= 1; i++)
                    Stick(g, hand + new Vector2(0, i * h * 0.03f), hand + new Vector2(h * 0.14f, i * h * 0.05f - h * 0.04f), h * 0.018f, metal);
                break;
        }
    }
}
