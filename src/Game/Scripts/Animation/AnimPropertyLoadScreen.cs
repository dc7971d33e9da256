/*
 * Maps a single progress number onto a loading picture. SetProgress and AddProgress only store the
 * number; Update recomputes every visual from it each frame, so progress may jump or go backwards
 * without leaving stale state. Start must run first, since it prepares the materials, base colours
 * and dissolve span that Update reads.
 */
using System.Numerics;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace Scripts.Animation;

/// <summary>
/// The start loader's progress picture: each frame the bar, the dissolve and greyscale of the picture, its alpha
/// and the splash's alpha follow the progress. It is the bar the start scene change moves.
/// </summary>
public class AnimPropertyLoadScreen : Component, IUpdatable, ILoadBar
{
    /// <summary>Progress 0..1.</summary>
    public float _percentage;

    public float _startDelay = -4f;
    public float _endDelay;
    public Func<float, float> _percentageCurve = t => t;
    public float _valueDifferenceImage;
    public Slider? _barFill;
    public Image? _image;
    public Image? _colorUp;
    public Image? _splash;

    private UiMaterial? _imageMaterial;
    private UiMaterial? _colorUpMaterial;
    private Color _imageColor = Color.White;
    private Color _splashColor = Color.White;

    public void SetProgress(float value) => _percentage = value;

    public void AddProgress(float value) => _percentage += value;

    protected override void Start()
    {
        if (_image != null)
        {
            // Works on a clone, so the per-frame property changes stay out of the material that
            // was assigned; with none assigned, a new Dissolve material is used.
            _imageMaterial = _image.Material?.Clone() ?? new UiMaterial("Dissolve");
            _image.Material = _imageMaterial;
            _imageColor = _image.Color;
        }
        if (_colorUp != null)
        {
            _colorUpMaterial = _colorUp.Material?.Clone() ?? new UiMaterial("Dissolve");
            _colorUp.Material = _colorUpMaterial;
        }
        // Length of the dissolve range, overwriting any value set beforehand. For delays at or
        // below zero it equals end minus start: -4 and 0 give 4.
        _valueDifferenceImage = Math.Abs(_startDelay) - Math.Abs(_endDelay);
        _imageMaterial?.SetFloat("_GrayscaleColorMult", 1f);
        if (_splash != null)
            _splashColor = _splash.Color;
        // Applies the current progress at once, so the picture doesn't show its unprepared look
        // until the next frame.
        Update();
    }

    public void Update()
    {
        var p = _percentage;
        var c = _percentageCurve(p);
        if (_barFill != null)
            _barFill.Value = p;
        // With the default delays and curve this runs from -4 at no progress through -2 at half to
        // 0 at full.
        _imageMaterial?.SetVector("_Dissolve", new Vector4(1f, 1f, 1f, _startDelay + c * _valueDifferenceImage));
        _imageMaterial?.SetFloat("_GrayscaleColorMult", 1f - R(p, 0.6f));
        if (_image != null)
            _image.Color = _imageColor.WithAlpha(R(p, 0.8f));
        // Runs the opposite way and sooner: by default from 0 down to -4, reached at progress 0.4.
        _colorUpMaterial?.SetVector("_Dissolve", new Vector4(1f, 1f, 1f, _endDelay - R(p, 0.4f) * _valueDifferenceImage));
        if (_splash != null)
            _splash.Color = _splashColor.WithAlpha(1f - R(p, 0.1f));
    }

    /// <summary>
    /// Stretches the first part of the progress, 0 to top, over 0 to 1, giving each effect its own
    /// finish: with top 0.6, progress 0.3 yields 0.5.
    /// </summary>
    private static float R(float p, float top) => Util.Remap(0f, top, 0f, 1f, p);
}
