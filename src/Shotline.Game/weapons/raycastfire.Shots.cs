using System.Collections;
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Level;

namespace Shotline.Game.Weapons;

/// <summary>One shot ray with its push, damage, trail and impact; and the melee strike.</summary>
public partial class raycastfire
{
    /// <summary>Damage every non-head shot also sends upwards from what it hit.</summary>
    public const float BaseShotDamage = 50f;

    /// <summary>Reach, push, damage and spread of a melee strike.</summary>
    public const float MeleeRange = 3f, MeleeForce = 500f, MeleeDamage = 50f, MeleeSpread = 0.1f;

    private void firebullet()
    {
        try
        {
            var cam = transform;
            var direction = Spread(cam, inaccuracy);
            if (!Physics.Raycast(cam.position, direction, out var hit, range, mask)) return;
            hit.rigidbody?.AddForceAtPosition(cam.forward * force, hit.point);
            var target = hit.collider.gameObject;
            target.SendMessageUpwards("Damage", damage, SendMessageOptions.DontRequireReceiver);
            DrawTrail(hit.point);
            ImpactBySurface(hit, target);
            if (IsHeadShot(target)) StartHeadShot(hit);
            else target.SendMessageUpwards("Damage", BaseShotDamage, SendMessageOptions.DontRequireReceiver);
        }
        catch (Exception e)
        {
            CaughtFailure.Report("raycastfire.Shot", $"raycastfire: shot failed: {e.Message}", e);
        }
    }

    /// <summary>The view direction turned by up to <paramref name="spread"/> along the camera's own up and right.</summary>
    private static Vector3 Spread(Transform cam, float spread)
    {
        var a = Rand.Range(-spread, spread);
        var b = Rand.Range(-spread, spread);
        return Vector3.Normalize(cam.forward + cam.up * a + cam.right * b);
    }

    private void DrawTrail(Vector3 end)
    {
        if (lineprefab == null) return;
        var trail = GameObject.Instantiate(lineprefab, transform.position, transform.rotation);
        var line = trail.GetComponentInChildren<LineRenderer>();
        if (line == null) return;
        line.positionCount = 2;
        line.SetPosition(0, currentmuzzle != null ? currentmuzzle.transform.position : transform.position);
        line.SetPosition(1, end);
    }

    private void ImpactBySurface(RaycastHit hit, GameObject target)
    {
        switch (target.tag)
        {
            case "concrete": PlaceImpact(impactconcrete, hit); break;
            case "nodecal": PlaceImpact(impactnodecal, hit); break;
            case "metal": PlaceImpact(impactmetal, hit); break;
            case "wood": PlaceImpact(impactwood, hit); break;
            case "water": PlaceImpact(impactwater, hit); break;
            case "glass": PlaceImpact(impactglass, hit); break;
            case "flesh":
            case "Body":
                PlaceImpact(impactblood.Length > 1 ? impactblood[1] : null, hit);
                BodyHit(hit, target);
                break;
        }
    }

    /// <summary>Blood, the zone's own damage, the damage message to the zone itself, and the hit marker.</summary>
    private void BodyHit(RaycastHit hit, GameObject target)
    {
        if (BloodSplashPrefab != null)
        {
            var splash = GameObject.Instantiate(BloodSplashPrefab, hit.point, Quat.LookRotation(hit.normal));
            GameObject.Destroy(splash, BloodSplashSeconds);
        }
        EnemyParts.DamageZone(target, damage);
        target.SendMessage("Damage", damage, SendMessageOptions.DontRequireReceiver);
        if (HitMarker != null && isActiveAndEnabled) StartCoroutine(ShowHitMarker());
    }

    private IEnumerator ShowHitMarker()
    {
        HitMarker!.SetActive(true);
        yield return new WaitForSeconds(HitMarkerSeconds);
        HitMarker.SetActive(false);
    }

    /// <summary>
    /// An impact at the hit point: its up axis along the surface normal, turned by a whole number of degrees
    /// about that axis, and riding on the object hit.
    /// </summary>
    private static void PlaceImpact(Template? template, RaycastHit hit)
    {
        if (template == null) return;
        var rotation = Quat.FromToRotation(Vector3.UnitY, hit.normal);
        rotation = rotation * Quat.AngleAxis(Rand.Range(-90, 90), Vector3.UnitY);
        GameObject.Instantiate(template, hit.point, rotation, hit.transform);
    }

    private bool IsHeadShot(GameObject target)
    {
        if (running != null) return false;
        var level = GameManager.instance;
        if (level == null || !level.CanHeadShot) return false;
        return target.layer == LayerMask.NameToLayer(HeadShotNowLayer) || target.CompareTag("Head");
    }

    /// <summary>A melee strike: a short ray that pushes, damages and leaves blood or a melee mark.</summary>
    public void fireMelee()
    {
        try
        {
            var cam = transform;
            if (!Physics.Raycast(cam.position, Spread(cam, MeleeSpread), out var hit, MeleeRange, mask)) return;
            Raypos = hit.collider.gameObject;
            hit.rigidbody?.AddForceAtPosition(cam.forward * MeleeForce, hit.point);
            Raypos.SendMessageUpwards("Damage", MeleeDamage, SendMessageOptions.DontRequireReceiver);
            var struck = hit.rigidbody != null ? hit.rigidbody.gameObject : Raypos;
            if (struck.CompareTag("flesh"))
            {
                PlaceImpact(impactblood.Length > 0 ? impactblood[0] : null, hit);
                Log.Debug("Object instatiated");
            }
            else
            {
                PlaceImpact(impactmelee, hit);
            }
        }
        catch (Exception e)
        {
            CaughtFailure.Report("raycastfire.Melee", $"raycastfire: melee strike failed: {e.Message}", e);
        }
    }
}
