#!/usr/bin/python3
"""Writes the small GIF fixtures of the decoder tests and, beside each, the frames two other decoders see.

GIFs are encoded by ImageMagick (exact disposal modes and frame offsets) or by Pillow (interlaced, no
looping extension). Each one is then decoded by both ImageMagick (-coalesce) and Pillow; the script stops
unless the two agree on every pixel (fully transparent pixels compare as equal whatever their colour), and
writes the agreed frames stacked top to bottom as NAME.frames.png. Run with Debian's python3 (python3-pil)
and imagemagick: /usr/bin/python3 make_fixtures.py
"""
import os
import subprocess
import sys
import tempfile

from PIL import Image, ImageDraw, ImageSequence

HERE = os.path.dirname(os.path.abspath(__file__))
RED, GREEN, BLUE, YELLOW, WHITE, BLACK = (220, 40, 40), (40, 180, 60), (40, 70, 220), (240, 210, 30), (255, 255, 255), (0, 0, 0)


def tile(size, colour, shape=None, fill=None):
    """An RGBA picture: a flat colour, or transparent with a shape drawn on it."""
    im = Image.new("RGBA", size, colour + (255,) if colour else (0, 0, 0, 0))
    if shape:
        draw = ImageDraw.Draw(im)
        getattr(draw, shape)((1, 1, size[0] - 2, size[1] - 2), fill=fill + (255,))
    return im


def magick(name, canvas, frames, loop=0, interlace=False):
    """frames: (picture, x, y, dispose, delay in 1/100 s). Written by ImageMagick as given, no optimising."""
    with tempfile.TemporaryDirectory() as tmp:
        args = ["/usr/bin/convert"]
        if loop is not None:
            args += ["-loop", str(loop)]
        for i, (im, x, y, dispose, delay) in enumerate(frames):
            path = os.path.join(tmp, f"{i}.png")
            im.save(path)
            page = f"{canvas[0]}x{canvas[1]}+{x}+{y}"
            args += ["-dispose", dispose, "-delay", str(delay), "-page", page, path]
        if interlace:
            args += ["-interlace", "GIF"]
        out = os.path.join(HERE, name + ".gif")
        subprocess.run(args + [out], check=True)
    return out


def pillow(name, frames, durations, disposal, loop=None, transparency=None):
    out = os.path.join(HERE, name + ".gif")
    extra = {} if loop is None else {"loop": loop}
    if transparency is not None:
        extra["transparency"] = transparency
    frames[0].save(out, save_all=True, append_images=frames[1:], duration=durations, disposal=disposal,
                   optimize=False, **extra)
    return out


def decoded_by_magick(path):
    with tempfile.TemporaryDirectory() as tmp:
        subprocess.run(["/usr/bin/convert", path, "-coalesce", os.path.join(tmp, "f-%03d.png")], check=True)
        names = sorted(os.listdir(tmp))
        return [Image.open(os.path.join(tmp, n)).convert("RGBA") for n in names]


def decoded_by_pillow(path):
    with Image.open(path) as im:
        return [f.convert("RGBA").copy() for f in ImageSequence.Iterator(im)]


def same(a, b):
    if a.size != b.size:
        return False
    for p, q in zip(a.getdata(), b.getdata()):
        if p[3] == 0 and q[3] == 0:
            continue
        if p != q:
            return False
    return True


def check_and_write(path, background_disposal=False):
    """background_disposal: Pillow paints a disposed rectangle in the background colour when the frame has
    no transparent colour, where ImageMagick and browsers clear it; there ImageMagick's frames are kept."""
    by_magick, by_pillow = decoded_by_magick(path), decoded_by_pillow(path)
    name = os.path.basename(path)
    if len(by_magick) != len(by_pillow):
        sys.exit(f"{name}: ImageMagick sees {len(by_magick)} frames, Pillow {len(by_pillow)}")
    for i, (a, b) in enumerate(zip(by_magick, by_pillow)):
        if not same(a, b) and not background_disposal:
            sys.exit(f"{name}: frame {i} differs between ImageMagick and Pillow")
    w, h = by_magick[0].size
    strip = Image.new("RGBA", (w, h * len(by_magick)))
    for i, f in enumerate(by_magick):
        # Transparent pixels are written as clear black, the way our decoder leaves them.
        clean = Image.new("RGBA", f.size)
        clean.putdata([p if p[3] else (0, 0, 0, 0) for p in f.getdata()])
        strip.paste(clean, (0, i * h))
    strip.save(path[:-4] + ".frames.png", optimize=True)
    print(f"{name}: {len(by_magick)} frames of {w}x{h}, {os.path.getsize(path)} bytes")


def main():
    bg = tile((16, 12), BLUE)
    dot = tile((6, 5), None, "ellipse", YELLOW)
    box = tile((5, 4), RED)
    bar = tile((10, 3), GREEN)

    # Keep (1): each frame paints over what the last one left.
    check_and_write(magick("dispose-none", (16, 12), [
        (bg, 0, 0, "None", 10), (dot, 2, 1, "None", 20), (box, 9, 6, "None", 30), (bar, 3, 8, "None", 10)]))
    # Restore to background (2): the frame's rectangle turns transparent before the next one.
    check_and_write(magick("dispose-background", (16, 12), [
        (bg, 0, 0, "None", 10), (dot, 2, 1, "Background", 10), (box, 9, 6, "Background", 10), (bar, 3, 8, "None", 10)]), background_disposal=True)
    # Restore to previous (3): the canvas goes back to how it was before the frame drew.
    check_and_write(magick("dispose-previous", (16, 12), [
        (bg, 0, 0, "None", 10), (dot, 2, 1, "Previous", 10), (box, 9, 6, "Previous", 10), (bar, 3, 8, "None", 10)]))
    # The size that made the native decoder abort the process, restore to previous with transparent shapes.
    big = Image.new("RGBA", (96, 63), (0, 0, 0, 0))
    ImageDraw.Draw(big).rectangle((4, 4, 91, 58), fill=GREEN + (255,))
    wheel = tile((30, 30), None, "ellipse", RED)
    star = tile((20, 24), None, "rectangle", WHITE)
    check_and_write(magick("previous-96x63", (96, 63), [
        (big, 0, 0, "None", 8), (wheel, 10, 8, "Previous", 8), (star, 50, 20, "Previous", 8), (wheel, 60, 30, "Previous", 8)]))
    # Interlaced rows, written by ImageMagick with a three-time loop.
    stripes = Image.new("RGBA", (20, 19), (0, 0, 0, 255))
    draw = ImageDraw.Draw(stripes)
    for y in range(19):
        draw.line((0, y, 19, y), fill=[RED, GREEN, BLUE, YELLOW, WHITE][y % 5] + (255,))
    check_and_write(magick("interlaced", (20, 19), [
        (stripes, 0, 0, "None", 10), (stripes.rotate(90, expand=False), 0, 0, "None", 10)], loop=3, interlace=True))
    # No looping extension (play once), written by Pillow, with a transparent colour.
    a = Image.new("P", (17, 9), 0)
    a.putpalette(list(BLACK + RED + GREEN + BLUE))
    ImageDraw.Draw(a).rectangle((2, 2, 8, 6), fill=1)
    b = a.copy()
    ImageDraw.Draw(b).ellipse((9, 1, 15, 7), fill=2)
    c = a.copy()
    ImageDraw.Draw(c).rectangle((0, 0, 16, 2), fill=3)
    check_and_write(pillow("no-loop", [a, b, c], [50, 70, 90], [1, 1, 1], loop=None, transparency=0))


if __name__ == "__main__":
    main()
