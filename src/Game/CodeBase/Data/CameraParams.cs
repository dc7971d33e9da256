/*
 * Packs seven loose floats into a position and a quaternion, stored as given without normalising;
 * isGroupActive stays false until a caller sets it.
 */
using System.Numerics;

namespace CodeBase.Data;

/// <summary>The map camera saved before leaving the map.</summary>
public class CameraParams
{
    public Vector3 cameraPosition;
    public Quaternion rotation;
    public bool isGroupActive;

    public CameraParams(float x, float y, float z, float rotationX, float rotationY, float rotationZ, float rotationW)
    {
        cameraPosition = new Vector3(x, y, z);
        rotation = new Quaternion(rotationX, rotationY, rotationZ, rotationW);
    }
}
