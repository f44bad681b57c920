#!/usr/bin/env python3
"""Checks two main-menu screenshots a quarter second apart (1280x720): the still house-ad icon and the animated
one are drawn (more than a few colours where they sit), and the animated one changed between the two."""
import sys

from PIL import Image, ImageChops

# Where the menu puts the two tiles at 1280x720 (left, top, right, bottom), from the house-ad layout.
STILL = (572, 564, 692, 684)
ANIMATED = (716, 564, 836, 684)


def colours(im, box):
    return len(im.crop(box).getcolors(maxcolors=1 << 16) or [])


def main(first, second):
    a, b = Image.open(first).convert("RGB"), Image.open(second).convert("RGB")
    for name, box in (("still icon", STILL), ("animated icon", ANIMATED)):
        if colours(a, box) < 4:
            sys.exit(f"check_house_ads: the {name} is not drawn at {box}")
    diff = ImageChops.difference(a.crop(ANIMATED), b.crop(ANIMATED)).getbbox()
    if diff is None:
        sys.exit("check_house_ads: the animated icon did not move between the two screenshots")
    print("check_house_ads: both icons drawn, the animated one moves")


if __name__ == "__main__":
    main(*sys.argv[1:3])
