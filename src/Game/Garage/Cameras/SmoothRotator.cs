using System.Drawing;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Garage.Cameras;

/// <summary>Turns pointer drags into target orbit angles and eases the orbit camera towards them.</summary>
public sealed class SmoothRotator : Behaviour
{
    public NuroCameraOrbit? camScript;

    /// <summary>Target yaw (X) and pitch (Y), degrees; never clamped here.</summary>
    public Vector2 m_x_y;

    public float Speed = 10f;

    /// <summary>The screen area that takes drags, in pixels; empty = the whole screen.</summary>
    public RectangleF DragArea;

    private bool _dragging;
    private Vector2 _lastPointer;

    protected override void Update()
    {
        PollPointer();
        Ease(Time.deltaTime);
    }

    /// <summary>A drag of this many pixels: one pixel turns one degree; dragging up lowers the pitch.</summary>
    public void OnDrag(Vector2 delta) => m_x_y += new Vector2(delta.X, -delta.Y);

    /// <summary>Moves the camera's angles towards the target by frame time × speed of the remaining way.</summary>
    public void Ease(float deltaTime)
    {
        if (camScript == null) return;
        float t = Math.Clamp(deltaTime * Speed, 0f, 1f);
        camScript.x_y = Vector2.Lerp(camScript.x_y, m_x_y, t);
    }

    private void PollPointer()
    {
        var pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0)) _dragging = DragArea.IsEmpty || DragArea.Contains(pointer.X, pointer.Y);
        else if (!Input.GetMouseButton(0)) _dragging = false;
        else if (_dragging)
        {
            // Screen y grows downwards, so a drag upwards is a negative pixel delta.
            var d = pointer - _lastPointer;
            OnDrag(new Vector2(d.X, -d.Y));
        }
        _lastPointer = pointer;
    }
}
