#!/usr/bin/env python3
"""Checks a Gallery screenshot: not blank, and the Chinese banner rows show the real glyphs.

Each banner row is cut out of the screenshot (its place follows GalleryScene's canvas layout), its bright
text pixels are compared with the same phrase drawn from the system's CJK font, after fitting both to the
same box: real glyphs correlate strongly, empty boxes or a missing font do not.
Usage: check_gallery.py SCREENSHOT   |   check_gallery.py --selftest
"""
import subprocess
import sys

from PIL import Image, ImageDraw, ImageFilter, ImageFont, ImageStat

# GalleryScene: canvas reference 1920 x 1080 (match 0.5); banner anchored bottom-centre at (150, 24), 980 x 160;
# title row 64 high, 12 below the banner's top; story row 56 high, 16 above its bottom; both 940 wide.
REFERENCE = (1920.0, 1080.0)
BANNER_OFFSET = (150.0, 24.0)
BANNER_SIZE = (980.0, 160.0)
ROWS = [
    ("SignInText", "签到领好礼", "top", 12.0, 64.0),
    ("StoryText", "大门是开着的，走出监狱，击倒警察，拿到逃跑的钥匙", "bottom", 16.0, 56.0),
]
ROW_WIDTH = 940.0
MIN_CORRELATION = 0.5


def fail(message):
    print(f"check_gallery: FAIL: {message}")
    sys.exit(1)


def cjk_font_file():
    try:
        found = subprocess.run(["fc-match", "-f", "%{file}:%{index}", ":lang=zh-cn"], capture_output=True, text=True, check=True).stdout
        path, _, index = found.rpartition(":")
        return path, int(index or 0)
    except (OSError, subprocess.CalledProcessError, ValueError):
        return None, 0


def row_rect(width, height, anchor, inset, row_height):
    scale = ((width / REFERENCE[0]) * (height / REFERENCE[1])) ** 0.5
    cx = width / scale / 2.0 + BANNER_OFFSET[0]
    bottom = BANNER_OFFSET[1]
    top = bottom + BANNER_SIZE[1]
    y1 = top - inset if anchor == "top" else bottom + inset + row_height
    y0 = y1 - row_height
    x0, x1 = cx - ROW_WIDTH / 2.0, cx + ROW_WIDTH / 2.0
    return (int(x0 * scale), int(height - y1 * scale), int(x1 * scale), int(height - y0 * scale))


def ink_mask(gray):
    """Text is bright on the dark banner: pixels well above the row's typical (background) level."""
    hist = gray.histogram()
    total, acc, median = sum(hist), 0, 0
    for level, count in enumerate(hist):
        acc += count
        if acc * 2 >= total:
            median = level
            break
    cut = min(255, median + 60)
    return gray.point(lambda v: 255 if v > cut else 0)


def reference_mask(text, font_path, index, box_width):
    """The phrase drawn white on black at the size whose ink is as wide as the screenshot's."""
    best = None
    for size in range(10, 72):
        font = ImageFont.truetype(font_path, size=size, index=index)
        left, top, right, bottom = font.getbbox(text)
        w = right - left
        if best is None or abs(w - box_width) < abs(best[1] - box_width):
            best = (size, w, font)
    font = best[2]
    left, top, right, bottom = font.getbbox(text)
    img = Image.new("L", (right - left + 8, bottom - top + 8), 0)
    ImageDraw.Draw(img).text((4 - left, 4 - top), text, font=font, fill=255)
    return img.point(lambda v: 255 if v > 127 else 0)


def correlation(a, b):
    """Pearson correlation of two equally sized grey images, softened so one-pixel shifts don't count."""
    a = list(a.filter(ImageFilter.GaussianBlur(1.2)).getdata())
    b = list(b.filter(ImageFilter.GaussianBlur(1.2)).getdata())
    n = len(a)
    ma, mb = sum(a) / n, sum(b) / n
    cov = sum((x - ma) * (y - mb) for x, y in zip(a, b))
    va = sum((x - ma) ** 2 for x in a)
    vb = sum((y - mb) ** 2 for y in b)
    return 0.0 if va == 0 or vb == 0 else cov / (va * vb) ** 0.5


def compare(shot_mask, text, font_path, index):
    box = shot_mask.getbbox()
    if box is None:
        return 0.0, "no text pixels"
    ink = shot_mask.crop(box)
    ref = reference_mask(text, font_path, index, ink.width)
    ref = ref.crop(ref.getbbox()).resize(ink.size, Image.BILINEAR)
    aspect_shot = ink.width / max(ink.height, 1)
    aspect_ref = ref.width / max(ref.height, 1)
    return correlation(ink, ref), f"ink {ink.width}x{ink.height} px"


def check(path):
    img = Image.open(path).convert("RGB")
    width, height = img.size
    gray = img.convert("L")
    spread = ImageStat.Stat(gray).stddev[0]
    colours = img.getcolors(maxcolors=4096)
    if spread < 12 or (colours is not None and len(colours) < 256):
        fail(f"the picture is blank or nearly so (spread {spread:.1f}, {len(colours or [])} colours)")
    middle = gray.crop((width // 4, height // 4, 3 * width // 4, 3 * height // 4))
    if ImageStat.Stat(middle).stddev[0] < 8:
        fail("the 3D view in the middle of the picture is flat")
    print(f"check_gallery: picture {width}x{height}, spread {spread:.1f}")

    font_path, index = cjk_font_file()
    if not font_path:
        fail("no CJK font found through fontconfig to compare with (install fonts-noto-cjk)")
    for name, text, anchor, inset, row_height in ROWS:
        rect = row_rect(width, height, anchor, inset, row_height)
        mask = ink_mask(gray.crop(rect))
        score, note = compare(mask, text, font_path, index)
        print(f"check_gallery: {name} at {rect}: correlation {score:.2f} with the font's glyphs ({note})")
        if score < MIN_CORRELATION:
            fail(f"{name} does not show the expected Chinese glyphs")
    print("check_gallery: ok")


def selftest():
    """The comparison must tell real glyphs from empty boxes."""
    font_path, index = cjk_font_file()
    if not font_path:
        fail("no CJK font for the self-test")
    text = ROWS[1][1]
    real = reference_mask(text, font_path, index, 620)
    real = real.crop(real.getbbox())
    boxes = Image.new("L", real.size, 0)
    draw = ImageDraw.Draw(boxes)
    step = real.width / len(text)
    for i in range(len(text)):
        draw.rectangle((int(i * step + 2), 1, int((i + 1) * step - 3), real.height - 2), outline=255, width=2)
    good, _ = compare(real, text, font_path, index)
    bad, _ = compare(boxes, text, font_path, index)
    print(f"check_gallery: self-test real {good:.2f}, boxes {bad:.2f}")
    if good < 0.8 or bad >= MIN_CORRELATION:
        fail("the glyph comparison cannot tell text from boxes")


if __name__ == "__main__":
    if len(sys.argv) == 2 and sys.argv[1] == "--selftest":
        selftest()
    elif len(sys.argv) == 2:
        check(sys.argv[1])
    else:
        print(__doc__)
        sys.exit(2)
