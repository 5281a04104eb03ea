using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Race.Road;

namespace Motovex.Race.Vehicles;

public sealed partial class VehicleMovement
{
    /// <summary>The movement step; the car's controller calls it every physics step, after the wheel drive.</summary>
    public void UpdatePhysics()
    {
        var p = roadPoints;
        if (currentPointIndex >= p.Length - 2 || targetRigidbody is null || vehicle is null)
            return;
        vehiclePosition = targetRigidbody.Position;
        AdvanceCurrentPoint(p);
        var c = currentPointIndex;
        var curLat = p[c].lateralIndex;
        var nextLat = p[c + 1].lateralIndex;
        var lat = roadLaterals[nextLat];

        var u = p[c].directionToNext;
        var uu = Vector3.Dot(u, u);
        var projection = uu < MathEx.Epsilon ? Vector3.Zero : u * (Vector3.Dot(vehiclePosition - p[c].position, u) / uu);
        var dist = projection.Length();
        RoadWalk.Forward(p, c, dist, out var samplePos, out projectRotation);
        var local = Vector3.Transform(vehiclePosition - samplePos, Quaternion.Inverse(projectRotation));
        var j = local.X;
        var h = local.Y;
        progress = p[c].progress + dist;

        RoadWalk.Forward(p, c, dist + 5f, out _, out var lookRot);
        RoadWalk.Forward(p, c, dist + 15f, out var aheadPos, out _);
        targetForward = lookRot.Forward();
        var vel = targetRigidbody.Velocity;
        var grounded = vehicle.IsGrounded();
        if (!grounded)
            vel = Vector3.Transform(vel, lookRot * Quaternion.Inverse(previousTargetRotation));
        previousTargetRotation = lookRot;

        if (curLat != nextLat)
        {
            if (BelowSection(h, roadLaterals[curLat]) && BelowSection(h, roadLaterals[nextLat]))
            {
                OnFallOutOfRoad?.Invoke();
                return;
            }
            DropTarget();
            ApplyOwnGravity(vel);
            return;
        }
        if (BelowSection(h, lat))
        {
            OnFallOutOfRoad?.Invoke();
            return;
        }
        targetRight = lookRot.Right();
        targetUp = lookRot.Up();
        var r = lat.radius;
        if (r > 1f)
            j = r * MathF.Asin(Math.Clamp(j / r, -1f, 1f));
        currentLateralOffset = j;
        if (useTargetLateralOffset)
        {
            var normalized = maxLateralOffset > 0f ? j / maxLateralOffset : 0f;
            if (normalized < -FallOffHalfWidths || normalized > FallOffHalfWidths)
            {
                OnFallOutOfRoad?.Invoke();
                return;
            }
        }
        else
        {
            targetLateralOffset = targetLateralOffsetSmooth = j;
            useTargetLateralOffset = true;
        }
        maxLateralOffset = lat.maxOffset;
        targetLateralOffsetSmooth += (targetLateralOffset - targetLateralOffsetSmooth) * 0.2f;
        targetLateralOffset = Math.Clamp(targetLateralOffset, -lat.maxOffset, lat.maxOffset);
        var s = targetLateralOffsetSmooth;

        var carPoint = AimAtLateral(samplePos, r, s, j, h);
        var steerVec = aheadPos + fromTargetToLateralPosition - carPoint;
        var newVel = AimVelocity(vel, steerVec);
        vehicle.steering = (s - j) / 9f * 45f;
        var f = vehicle.Transform.InverseTransformDirection(targetForward);
        var yaw = MathF.Atan2(f.X, f.Z) * 57.29578f;
        TurnBody(grounded, yaw);

        vel += (newVel - vel) * MathEx.Clamp01(fixVelocitySpeed);
        if (grounded && r <= 1f)
            vel = HoldToRoad(vel, c, dist, j, samplePos);
        if (!grounded && !isForceGround)
            DropTarget();
        ApplyOwnGravity(vel);
    }

    /// <summary>The car can move up to 8 points ahead in one step and never moves back.</summary>
    private void AdvanceCurrentPoint(RoadPoint[] p)
    {
        for (var i = Math.Min(currentPointIndex + 8, p.Length - 2); i >= currentPointIndex + 1; i--)
        {
            if (Vector3.Dot(vehiclePosition - p[i].position, p[i].directionToNext) > 0f)
            {
                currentPointIndex = i;
                return;
            }
        }
    }

    /// <summary>
    /// A grounded car rises off the road no faster than <see cref="MaxRiseOffRoad"/> beyond the rise of the surface
    /// under its wheels. The surface lifts a car on the low side of a bank as the bank rolls out, and stops lifting it
    /// where the road is level again: without the hold the car flies on at the speed the bank gave it. Knocks from
    /// other cars and the bump stop on a hard landing would throw it up the same way.
    /// </summary>
    private Vector3 HoldToRoad(Vector3 vel, int c, float dist, float j, Vector3 samplePos)
    {
        var up = projectRotation.Up();
        RoadWalk.Forward(roadPoints, c, dist + SurfaceLookAhead, out var aheadPos, out var aheadRot);
        var along = aheadPos + aheadRot.Right() * j - (samplePos + projectRotation.Right() * j);
        var length = along.Length();
        if (length < MathEx.Epsilon)
            return vel;
        var direction = along / length;
        var surfaceRise = Vector3.Dot(direction, up) * Vector3.Dot(vel, direction);
        var limit = MathF.Max(surfaceRise, 0f) + MaxRiseOffRoad;
        var rise = Vector3.Dot(vel, up);
        return rise > limit ? vel - up * (rise - limit) : vel;
    }

    private static bool BelowSection(float height, RoadLateral section) => height + section.radius + section.falloutBias < FallOffDepth;

    /// <summary>The offset to the smoothed target and the car's own place, on the section's circle or on the flat.</summary>
    private Vector3 AimAtLateral(Vector3 samplePos, float r, float s, float j, float h)
    {
        if (r > 1f)
        {
            var a = s / r;
            var b = j / r;
            fromTargetToLateralPosition = targetUp * (-r * MathF.Cos(a)) + targetRight * (r * MathF.Sin(a));
            gravityDirection = fromTargetToLateralPosition.NormalizedOrZero(1e-5f);
            return samplePos + targetUp * (-r * MathF.Cos(b)) + targetRight * (r * MathF.Sin(b));
        }
        fromTargetToLateralPosition = targetUp * h + targetRight * s;
        gravityDirection = -targetUp;
        return samplePos + targetUp * h + targetRight * j;
    }

    /// <summary>The velocity turned towards the steering point in the car's plane, at the capped surface speed.</summary>
    private Vector3 AimVelocity(Vector3 vel, Vector3 steerVec)
    {
        var frame = vehicle!.Transform;
        var lv = frame.InverseTransformVector(vel);
        var ls = frame.InverseTransformVector(steerVec);
        var dir = new Vector3(ls.X, 0f, ls.Z).NormalizedOrZero(1e-5f);
        surfaceSpeed = MathF.Min(new Vector2(lv.X, lv.Z).Length(), maxSpeed * maxSpeedFactor);
        fixVelocitySpeed = MathF.Min(fixVelocitySpeed + RampStep, 1f);
        return frame.TransformVector(new Vector3(dir.X * surfaceSpeed, lv.Y, dir.Z * surfaceSpeed));
    }

    /// <summary>
    /// Yaws the body along the road; an airborne car upside down against its gravity and near the road is turned to
    /// the road's rotation instead.
    /// </summary>
    private void TurnBody(bool grounded, float yaw)
    {
        var body = targetRigidbody!;
        var rot = body.Rotation;
        var rotUp = rot.Up();
        Quaternion goal;
        if (!grounded && Vector3.Dot(rotUp, gravityDirection) > 0f &&
            Engine.Physics.Raycast(vehiclePosition, gravityDirection, 4f, roadLayerBitmask, out _))
            goal = projectRotation;
        else
            goal = Rotations.AngleAxis(vehicle!.steering + yaw, rotUp) * rot;
        fixRotationSpeed = MathF.Min(fixRotationSpeed + RampStep, 1f);
        body.MoveRotation(Rotations.SlerpUnclamped(rot, goal, fixRotationSpeed * Math.Clamp(surfaceSpeed / 100f, 0.15f, 1f)));
    }

    private void ApplyOwnGravity(Vector3 vel)
    {
        var body = targetRigidbody!;
        body.Velocity = DampSideways(vel, always: false) + gravityDirection * (Gravity * Engine.Time.FixedDeltaTime);
        body.LevellingUp = -gravityDirection;
        if (isCameraControl)
            cameraFollowTarget?.Step(this);
    }
}
