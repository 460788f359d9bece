using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using EngineMesh = DroneGame.Engine.Rendering.Mesh;

namespace DroneGame.Desktop.Rendering;

/// <summary>A camera's view volume for skipping meshes that cannot show (a bounding-sphere test).</summary>
internal readonly struct Frustum
{
    private readonly Vector3 _eye, _forward, _right, _up;
    private readonly float _tanX, _tanY, _secX, _secY, _near, _far;
    // An orthographic view is a box: half its width and height, the same at every distance.
    private readonly bool _box;
    private readonly float _halfWidth, _halfHeight;

    public Frustum(Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, Camera camera, float aspect, float near, float far)
    {
        _eye = eye;
        _forward = forward;
        _right = right;
        _up = up;
        _near = near;
        _far = far;
        _box = camera.IsOrthographic;
        _halfHeight = camera.OrthographicHeight * 0.5f;
        _halfWidth = _halfHeight * aspect;
        _tanY = MathF.Tan(camera.FieldOfView * MathX.DegToRad * 0.5f);
        _tanX = _tanY * aspect;
        _secX = MathF.Sqrt(1 + _tanX * _tanX);
        _secY = MathF.Sqrt(1 + _tanY * _tanY);
    }

    /// <summary>True when the mesh's bounding sphere at this transform reaches into the view; distance to its centre.</summary>
    public bool Sees(Transform transform, EngineMesh mesh, out float distance)
    {
        var d = BoundingSphere(transform, mesh, out float radius) - _eye;
        distance = d.Length();
        float z = Vector3.Dot(d, _forward);
        if (z < _near - radius || z > _far + radius) return false;
        float x = Vector3.Dot(d, _right), y = Vector3.Dot(d, _up);
        if (_box) return MathF.Abs(x) <= _halfWidth + radius && MathF.Abs(y) <= _halfHeight + radius;
        return MathF.Abs(x) <= z * _tanX + radius * _secX && MathF.Abs(y) <= z * _tanY + radius * _secY;
    }

    /// <summary>The centre (engine frame) and radius of a sphere round the mesh's bounds at this transform.</summary>
    public static Vector3 BoundingSphere(Transform transform, EngineMesh mesh, out float radius)
    {
        var s = transform.LossyScale;
        float scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
        return transform.TransformPoint((mesh.BoundsMin + mesh.BoundsMax) * 0.5f);
    }
}
