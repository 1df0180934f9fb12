namespace Vask.Platform.Backends;

/// <summary>Builds the smaller copies of a sprite that keep it smooth when drawn small.</summary>
public static class MipChain
{
    /// <summary>Bytes and levels of a chain for an RGBA image of this size.</summary>
    public static (int bytes, int levels) Measure(int width, int height)
    {
        int levels = 1, total = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2); h = Math.Max(1, h / 2);
            total += w * h * 4;
        }
        return (total, levels);
    }

    /// <summary>
    /// Appends each half-size level (down to 1 × 1, halving each side and never below 1) after the
    /// straight-alpha RGBA pixels. Colours are averaged by their alpha, so transparent pixels do not
    /// darken the edges of shapes.
    /// </summary>
    public static (byte[] chain, int levels) Build(byte[] rgba, int width, int height)
    {
        var (total, levels) = Measure(width, height);
        var chain = new byte[total];
        Buffer.BlockCopy(rgba, 0, chain, 0, rgba.Length);
        Fill(chain, width, height);
        return (chain, levels);
    }

    /// <summary>Fills the smaller levels of a chain whose first level already holds the image.</summary>
    public static void Fill(Span<byte> chain, int width, int height)
    {
        int src = 0, dst = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
                    int a = src + (y0 * w + x0) * 4, b = src + (y0 * w + x1) * 4, c = src + (y1 * w + x0) * 4, d = src + (y1 * w + x1) * 4;
                    int aa = chain[a + 3], ab = chain[b + 3], ac = chain[c + 3], ad = chain[d + 3];
                    int sum = aa + ab + ac + ad;
                    int o = dst + (y * nw + x) * 4;
                    if (sum == 0)
                    {
                        chain[o] = chain[o + 1] = chain[o + 2] = chain[o + 3] = 0;
                        continue;
                    }
                    for (int k = 0; k < 3; k++)
                        chain[o + k] = (byte)((chain[a + k] * aa + chain[b + k] * ab + chain[c + k] * ac + chain[d + k] * ad + sum / 2) / sum);
                    chain[o + 3] = (byte)((sum + 2) / 4);
                }
            }
            src = dst;
            dst += nw * nh * 4;
            w = nw; h = nh;
        }
    }
}
