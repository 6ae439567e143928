using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// Collects what a frame shows into draw commands in painting order: live sprite renderers and particle emitters
/// (by sorting layer, order, then creation, a sorting group sorting its renderers as one; an emitter's particles
/// draw as one, oldest first), then canvases (by sorting order, then
/// hierarchy order) with their graphics in hierarchy order. The host draws the commands; tests read them.
/// A steady frame reuses every list and allocates nothing.
/// </summary>
public sealed class RenderQueue
{
    private struct SpriteEntry
    {
        public SpriteRenderer? Renderer;
        public ParticleEmitter? Emitter;
        public int OuterLayer;
        public int OuterOrder;
        public long OuterIndex;
        public int Layer;
        public int Order;
        public long Index;
    }

    private sealed class SpriteOrder : IComparer<SpriteEntry>
    {
        public int Compare(SpriteEntry a, SpriteEntry b)
        {
            var c = a.OuterLayer.CompareTo(b.OuterLayer);
            if (c != 0) return c;
            c = a.OuterOrder.CompareTo(b.OuterOrder);
            if (c != 0) return c;
            c = a.OuterIndex.CompareTo(b.OuterIndex);
            if (c != 0) return c;
            c = a.Layer.CompareTo(b.Layer);
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        }
    }

    // A cached delegate: sorting a list through an IComparer allocates a new delegate on every call.
    private static readonly Comparison<SpriteEntry> SpriteComparison = new SpriteOrder().Compare;
    private readonly List<SpriteEntry> _sprites = new();

    public List<DrawCommand> Commands { get; } = new();

    /// <summary>What the frame is cleared to: the main camera's background, or near-black without a camera.</summary>
    public Color BackgroundColor { get; private set; }

    public void Collect()
    {
        Commands.Clear();
        var camera = Camera.Main;
        BackgroundColor = camera?.BackgroundColor ?? new Color(0.08f, 0.06f, 0.05f);
        if (camera != null) CollectSprites(camera);
        UiLayout.Refresh();
        var graphics = UiLayout.DrawOrder;
        for (var i = 0; i < graphics.Count; i++) graphics[i].Collect(this);
    }

    /// <summary>A quad showing <paramref name="source"/> of the texture over <paramref name="rect"/> of an element's space.</summary>
    internal void AddQuad(Texture texture, RectInt source, Rect rect, in Matrix3x2 toScreen, Color color, Component origin)
    {
        var local = Matrix3x2.CreateScale(rect.Width / source.Width, -rect.Height / source.Height)
                    * Matrix3x2.CreateTranslation(rect.X, rect.YMax);
        var transform = local * toScreen;
        Commands.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Quad,
            Texture = texture,
            Source = source,
            Transform = transform,
            Bounds = BoundsOf(new Rect(0, 0, source.Width, source.Height), transform),
            Color = color,
            Origin = origin,
            Clipped = origin is Graphic { Clipped: true },
            Clip = origin is Graphic g ? g.ClipRect : default,
        });
    }

    /// <param name="bounds">The screen rectangle the text covers.</param>
    internal void AddText(in TextSegment segment, Vector2 position, float rotation, float scale, Color color, Component origin, Rect bounds)
    {
        Commands.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            Bounds = bounds,
            TextSource = segment.Source,
            TextStart = segment.Start,
            TextLength = segment.Length,
            TextScale = scale,
            Position = position,
            Rotation = rotation,
            PixelSize = segment.PixelSize,
            Color = color,
            Bold = segment.Bold,
            Origin = origin,
            Clipped = origin is Graphic { Clipped: true },
            Clip = origin is Graphic g ? g.ClipRect : default,
        });
    }

    private void CollectSprites(Camera camera)
    {
        _sprites.Clear();
        var list = SceneWorld.Components;
        for (var i = 0; i < list.Count; i++)
        {
            SpriteEntry entry;
            SceneObject owner;
            if (list[i] is ParticleEmitter e)
            {
                if (!e.IsActiveAndEnabled || e.Count == 0 || e.SceneObject.DestroyQueued) continue;
                entry = new SpriteEntry { Emitter = e, Layer = SortingLayers.ValueOf(SortingLayers.Default), Order = e.SortingOrder, Index = e.CreationOrder };
                owner = e.SceneObject;
            }
            else
            {
                if (list[i] is not SpriteRenderer r || !r.IsActiveAndEnabled || r.Sprite == null || r.SceneObject.DestroyQueued) continue;
                entry = new SpriteEntry
                {
                    Renderer = r,
                    Layer = SortingLayers.ValueOf(r.SortingLayer),
                    Order = r.SortingOrder,
                    Index = r.CreationOrder,
                };
                owner = r.SceneObject;
            }

            var group = FindGroup(owner);
            if (group != null)
            {
                entry.OuterLayer = SortingLayers.ValueOf(group.SortingLayer);
                entry.OuterOrder = group.SortingOrder;
                entry.OuterIndex = group.CreationOrder;
            }
            else
            {
                entry.OuterLayer = entry.Layer;
                entry.OuterOrder = entry.Order;
                entry.OuterIndex = entry.Index;
            }

            _sprites.Add(entry);
        }

        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_sprites).Sort(SpriteComparison);
        var worldToScreen = camera.WorldToScreenMatrix;
        for (var i = 0; i < _sprites.Count; i++)
        {
            var entry = _sprites[i];
            if (entry.Renderer != null) AddSprite(entry.Renderer, worldToScreen);
            else AddParticles(entry.Emitter!, worldToScreen);
        }
    }

    /// <summary>Each live particle with a picture: its sprite's larger side as wide as the particle, turned and tinted.</summary>
    private void AddParticles(ParticleEmitter emitter, in Matrix3x2 worldToScreen)
    {
        var particles = emitter.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            var sprite = p.Sprite;
            if (sprite == null || p.Size <= 0 || p.Color.A <= 0) continue;
            var w = sprite.Rect.Width;
            var h = sprite.Rect.Height;
            var scale = p.Size / Math.Max(w, h);
            var local = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(-w * scale / 2, h * scale / 2)
                        * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position);
            var transform = local * worldToScreen;
            Commands.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Quad,
                Texture = sprite.Texture,
                Source = sprite.Rect,
                Transform = transform,
                Bounds = BoundsOf(new Rect(0, 0, w, h), transform),
                Color = p.Color,
                Origin = emitter,
            });
        }
    }

    private void AddSprite(SpriteRenderer r, in Matrix3x2 worldToScreen)
    {
        var sprite = r.Sprite!;
        var w = sprite.Rect.Width;
        var h = sprite.Rect.Height;
        var ppu = sprite.PixelsPerUnit;
        // Source pixels (y down from the top left) to the sprite's units around its pivot (y up).
        var local = Matrix3x2.CreateScale(1f / ppu, -1f / ppu)
                    * Matrix3x2.CreateTranslation(-sprite.Pivot.X * w / ppu, (1f - sprite.Pivot.Y) * h / ppu);
        if (r.FlipX) local *= Matrix3x2.CreateScale(-1f, 1f);
        if (r.FlipY) local *= Matrix3x2.CreateScale(1f, -1f);
        var transform = local * r.Transform.WorldMatrix * worldToScreen;
        Commands.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Quad,
            Texture = sprite.Texture,
            Source = sprite.Rect,
            Transform = transform,
            Bounds = BoundsOf(new Rect(0, 0, w, h), transform),
            Color = r.Color,
            Origin = r,
        });
    }

    /// <summary>The axis-aligned screen rectangle around <paramref name="r"/> mapped by <paramref name="m"/>.</summary>
    internal static Rect BoundsOf(in Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static SortingGroup? FindGroup(SceneObject o)
    {
        for (var node = o; node != null; node = node.Parent)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is SortingGroup g && g.IsActiveAndEnabled) return g;
            }
        }

        return null;
    }
}
