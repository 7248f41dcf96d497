/*
 * Turns the stick input into one velocity, moveDirection, and hands it to the character controller
 * once per frame. The yaw frame is refreshed first, then either ClimbStep or WalkStep fills
 * moveDirection; eye height and animators follow, and ApplyMovement moves the capsule.
 * TakeOffAndLanding must come after that move, because it compares the new ground contact with the
 * previous one and reads airTime before the next grounded step clears it.
 */
using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Physics;

namespace Shotline.Game.Player;

// Movement of the body: yaw frame, ladder and walking branches, crouch, jump, steps, eye height, landing.
public partial class playercontroller
{
    /// <summary>
    /// Copies only the camera's yaw, so forward stays level and looking up or down does not change
    /// the walking speed. Without a live camera the last yaw is kept.
    /// </summary>
    private void UpdateYawFrame()
    {
        if (mycamera.IsAlive()) reference!.transform.rotation = Quat.Euler(0f, mycamera!.transform.eulerAngles.Y, 0f);
        forward = reference!.transform.forward;
        // A quarter turn in the ground plane: forward (0, 0, 1) gives right (1, 0, 0).
        right = new Vector3(forward.Z, 0f, -forward.X);
    }

    /// <summary>On a ladder: no gravity, the forward stick moves along the ladder, a pull keeps the body on it.</summary>
    private void ClimbStep(float v, float s)
    {
        // Time on the ladder does not count as falling, so letting go starts the fall timer from
        // zero.
        airTime = 0f;
        if (weapons != null) weapons.hideweapons = true;
        crouching = false;

        if (localvelocity.Length() / s >= 0.1f && SoundOn) PlayLoop(climbloop);
        else myAudioSource?.Stop();

        var d = ladderposition - transform.position;
        // Within 5 cm the pull is dropped, as a unit pull that close could carry the body back and
        // forth across the point.
        addVector = d.Length() > 0.05f ? Vector3.Normalize(d) : Vector3.Zero;

        if (rotate != null)
        {
            rotate.climbing = true;
            rotate.ladderforward = ladderforward;
        }

        // Only the sign of v counts, so a stick at 0.3 climbs as fast as one at 1.
        targetDirection = NormalizeOrZero(v * climbdirection) + addVector;
        moveDirection = targetDirection * climbspeed;
    }

    private void WalkStep(float h, float v, float s, float dt)
    {
        if (weapons != null) weapons.hideweapons = false;
        if (rotate != null) rotate.climbing = false;

        // Normalizing keeps a diagonal push no faster than a straight one.
        targetDirection = NormalizeOrZero(v * forward + h * right);
        targetVelocity = targetDirection;

        if (controller!.isGrounded) GroundedStep(s);
        else
        {
            airTime += dt;
            moveDirection.Y -= gravity * dt;
            // Pushed ahead in every airborne frame, so after a landing jumpinterval runs from the
            // last frame in the air.
            nextjump = Time.time + jumpinterval;
            myAudioSource?.Pause();
        }

        // Tested after GroundedStep, so a crouch toggled this frame already sets the speed.
        if (isRun && !crouching)
        {
            speed = runspeed;
            running = true;
        }
        else
        {
            speed = crouching ? crouchspeed : normalspeed;
            running = false;
        }

        // Only X and Z are replaced; Y keeps its jump or gravity value, so a body without input
        // still falls.
        if (respondstoInput)
        {
            targetVelocity *= speed;
            moveDirection.X = targetVelocity.X;
            moveDirection.Z = targetVelocity.Z;
        }
        else
        {
            moveDirection.X = 0f;
            moveDirection.Z = 0f;
        }
    }

    private void GroundedStep(float s)
    {
        airTime = 0f;
        if (TouchInput.GetButtonDown("Crouch")) crouchcheck();

        var height = crouching ? crouchHeight : normalHeight;
        // Half the height keeps the capsule's bottom at the body's origin: height 2 centres at 1,
        // height 1 at 0.5.
        controller!.center = new Vector3(0f, height * 0.5f, 0f);
        controller.height = height;
        cameranextposition = crouching ? cameralowposition : camerahighposition;
        canclimb = !crouching;

        if (TouchInput.GetButton("Jump") && Time.time > nextjump) Jump();
        else SetAnimatorBool("jump", false);

        Footsteps(s);
    }

    private void Jump()
    {
        nextjump = Time.time + jumpinterval;
        moveDirection.Y = jumpHeight;
        if (SoundOn && jumpclip != null) myAudioSource?.PlayOneShot(jumpclip);
        SetAnimatorBool("jump", true);
        // The capsule was sized earlier in this step, so standing up here changes its height only
        // at the next grounded step.
        if (crouching) crouchcheck();
    }

    /// <summary>Toggles crouching, but only with nothing above the player within <see cref="HeadroomCheck"/>.</summary>
    public void crouchcheck()
    {
        if (!Physics.Raycast(transform.position, Vector3.UnitY, HeadroomCheck, mask)) crouching = !crouching;
    }

    /// <summary>Chooses the step loop from the reference speed <paramref name="s"/>, pausing it when nearly still.</summary>
    private void Footsteps(float s)
    {
        var source = myAudioSource;
        if (source == null) return;
        // With the default speeds, nearly still means below 0.4 m/s, or 0.8 m/s while the stick is
        // pushed to run.
        if (localvelocity.Length() / s < 0.1f)
        {
            source.Pause();
            return;
        }
        // Must run before the clip is read, because it can replace both the loop fields and the
        // source's clip compared below.
        FollowGround();
        var clip = source.clip;
        // The null tests keep a source without a clip from matching a loop that is not set.
        var isWalk = clip != null && clip == walkloop;
        var isRunLoop = clip != null && clip == runloop;
        var isCrouch = clip != null && clip == crouchloop;
        if (s == runspeed)
        {
            if (isWalk || isCrouch) SetClip(runloop);
        }
        else if (s == crouchspeed && (isWalk || isRunLoop)) SetClip(crouchloop);
        else SetClip(walkloop);

        if (!source.isPlaying && SoundOn)
        {
            source.loop = true;
            source.Play();
        }
    }

    private void PlayLoop(AudioClip? clip)
    {
        var source = myAudioSource;
        if (source == null) return;
        SetClip(clip);
        if (!source.isPlaying)
        {
            source.loop = true;
            source.Play();
        }
    }

    /// <summary>Sets the step source's clip; the same clip is left alone so a playing loop keeps going.</summary>
    private void SetClip(AudioClip? clip)
    {
        if (myAudioSource != null && myAudioSource.clip != clip) myAudioSource.clip = clip;
    }

    private void EaseEyeHeight(float dt)
    {
        var c = mycamera.IsAlive() ? mycamera!.transform.localPosition.Y : cameranextposition;
        // At dt 0.02 the eye closes 8% of the gap: from 1.75 towards 0.9 it moves to 1.682. The
        // clamp stops a long frame from overshooting.
        cameranewpositionY = c + (cameranextposition - c) * Mathf.Clamp01(dt * 4f);
    }

    private void Animate()
    {
        var grounded = controller!.isGrounded;
        var speedValue = localvelocity.Length();
        Animate(weaponAnimator, grounded, speedValue);
        Animate(headAnimator, grounded, speedValue);
    }

    private void Animate(Shotline.Engine.Animation.Animator? animator, bool grounded, float speedValue)
    {
        if (animator == null) return;
        animator.SetBool("grounded", grounded);
        animator.SetFloat("speed", speedValue, dampTime, 0.1f);
    }

    private void SetAnimatorBool(string parameter, bool value)
    {
        weaponAnimator?.SetBool(parameter, value);
        headAnimator?.SetBool(parameter, value);
    }

    private void ApplyMovement(float dt)
    {
        if (mycamera.IsAlive())
        {
            var p = mycamera!.transform.localPosition;
            mycamera.transform.localPosition = new Vector3(p.X, cameranewpositionY, p.Z);
        }
        controller!.Move(moveDirection * dt);
    }

    private void TakeOffAndLanding()
    {
        var grounded = controller!.isGrounded;
        if (prevGrounded && !grounded)
        {
            if (SoundOn && jumpclip != null) myAudioSource2?.PlayOneShot(jumpclip);
        }
        else if (!prevGrounded && grounded)
        {
            // With falldamage 5, a 3 second fall deals 3 x 5 x 2 = 30.
            if (airTime > falltreshold) Damage(airTime * falldamage * 2f);
            var stepsPlaying = myAudioSource is { isPlaying: true };
            if (!stepsPlaying && Time.time > nextcheck && SoundOn && landclip != null) myAudioSource2?.PlayOneShot(landclip);
            nextcheck = Time.time + 0.8f;
        }
        prevGrounded = grounded;
    }

    /// <summary>
    /// Normalizing a zero vector gives NaN, which would spread through moveDirection into the
    /// capsule's position.
    /// </summary>
    private static Vector3 NormalizeOrZero(Vector3 v) => v.Length() > 0.00001f ? Vector3.Normalize(v) : Vector3.Zero;
}
