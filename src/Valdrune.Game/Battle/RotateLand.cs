using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Battle;

/// <summary>How a land spot that does not travel swings or spins in place, and the shadows kept still meanwhile.</summary>
[CopiedData]
public sealed class RotateLand
{
    public float rotateVelocityMin;
    public float rotateVelocityMax;
    public float timeWaitVelocity0;
    public float timeWaitVelocityMax;
    public float speedRotate = 0.01f;
    public float angleMax;
    public float angleMin;
    public Vector3 pos_Shadow1;
    public Vector3 pos_Shadow2;
    public GameObject? objShadow1;
    public GameObject? objShadow2;

    public void PlaceShadows()
    {
        if (objShadow1 != null) objShadow1.transform.position = pos_Shadow1;
        if (objShadow2 != null) objShadow2.transform.position = pos_Shadow2;
    }
}
